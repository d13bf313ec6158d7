namespace Orvin.Engine.UI;

/// <summary>Hears its object become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(UIEvent eventData);
}

/// <summary>Hears its object lose the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UIEvent eventData);
}

/// <summary>Is called every frame while its object is selected.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(UIEvent eventData);
}

/// <summary>Hears the arrow keys while its object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(AxisEvent eventData);
}

/// <summary>Hears the enter key while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UIEvent eventData);
}

/// <summary>Hears the escape key while its object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(UIEvent eventData);
}
