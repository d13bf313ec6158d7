namespace Orvin.Engine.UI;

/// <summary>A control that shows one of several texts and, when clicked, opens a list to choose another from.</summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The open list is drawn over all other UI, with the shield that closes it just behind.</summary>
    private const int ListOrder = 30_000;

    private int _value;
    private SceneObject? _list;
    private SceneObject? _shield;

    /// <summary>An inactive object that is copied as the list. It holds one row: a toggle with a text graphic below it.</summary>
    [Saved]
    public RectTransform? Template { get; set; }

    /// <summary>Shows the chosen option.</summary>
    [Saved]
    public TextGraphic? CaptionText { get; set; }

    /// <summary>The choices. After changing the list in place, call <see cref="RefreshCaption"/>.</summary>
    [Saved]
    public List<string> Options
    {
        get;
        set
        {
            field = value;
            RefreshCaption();
        }
    } = [];

    /// <summary>The number of the chosen option, from 0.</summary>
    [Saved]
    public int Value
    {
        get => _value;
        set
        {
            if (Change(ref _value, IsCreated ? Confined(value) : value))
            {
                RefreshCaption();
                OnValueChanged.Invoke(_value);
            }
        }
    }

    public EngineEvent<int> OnValueChanged { get; set; } = new();

    public bool IsOpen => _list.IsAlive();

    public void RefreshCaption()
    {
        if (IsCreated)
        {
            _value = Confined(_value);
            CaptionText?.Text = Options.Count > 0 ? Options[_value] : "";
        }
    }

    public void Show()
    {
        if (IsOpen || !IsActive() || !IsInteractable() || Canvas.Above(Transform) is not { } canvas)
        {
            return;
        }

        if (!Template.IsAlive() || Template.GetComponentInChildren<Toggle>(includeInactive: true) is null)
        {
            Log.Error($"The dropdown '{Name}' needs a template with a toggle for its rows.");
            return;
        }

        _shield = MakeShield(canvas);
        _list = Copy(Template.SceneObject, Template.Parent);
        _list.Name = "List";
        _list.Active = true;
        Raise(_list, canvas, ListOrder);
        Fill((RectTransform)_list.Transform);
        KeepInside(canvas.RootCanvas, (RectTransform)_list.Transform);
    }

    public void Hide()
    {
        Discard(ref _list);
        Discard(ref _shield);
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Accepts(eventData))
        {
            Show();
        }
    }

    public virtual void OnSubmit(UIEvent? eventData) => Show();

    public virtual void OnCancel(UIEvent? eventData) => Hide();

    protected override void OnCreated() => RefreshCaption();

    protected override void OnDisabled()
    {
        Hide();
        base.OnDisabled();
    }

    private static void Discard(ref SceneObject? part)
    {
        part?.Active = false;
        Destroy(part);
        part = null;
    }

    private static void Raise(SceneObject part, Canvas over, int order)
    {
        part.Layer = over.SceneObject.Layer;
        Canvas canvas = part.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, over.SortingLayer, order);
    }

    /// <summary>A list that would hang out of the screen opens to the other side.</summary>
    private static void KeepInside(Canvas root, RectTransform list)
    {
        Rectangle screen = ((RectTransform)root.Transform).Rect;
        Rectangle area = RectTransformUtilities.RelativeBounds(root.Transform, list);
        if (area.Y < screen.Y || area.YMax > screen.YMax)
        {
            RectTransformUtilities.Mirror(list, Axis.Vertical);
        }
    }

    private int Confined(int value) => Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    /// <summary>Makes an unseen button over the whole canvas, so that a click beside the list closes it.</summary>
    private SceneObject MakeShield(Canvas canvas)
    {
        var shield = new SceneObject("Dropdown shield");
        shield.Transform.SetParent(canvas.RootCanvas.Transform, keepWorldPlacement: false);
        Image image = shield.AddComponent<Image>();
        image.Colour = Colour.Clear;
        image.RectTransform.Stretch();
        Raise(shield, canvas, ListOrder - 1);
        Button button = shield.AddComponent<Button>();
        button.Navigable = false;
        button.OnClick.AddListener(Hide);
        return shield;
    }

    /// <summary>Stacks a copy of the pattern row for each option, and shortens a list that they do not fill.</summary>
    private void Fill(RectTransform list)
    {
        Toggle pattern = list.GetComponentInChildren<Toggle>(includeInactive: true)!;
        var content = (RectTransform)pattern.Transform.Parent!;
        float height = pattern.RectTransform.Rect.Height;
        for (int index = 0; index < Options.Count; index++)
        {
            Toggle row = Copy(pattern.SceneObject, content).GetComponent<Toggle>()!;
            RectTransform rect = row.RectTransform;
            rect.Place(
                rect.AnchorMin with { Y = 1 },
                rect.AnchorMax with { Y = 1 },
                rect.AnchoredPosition with { Y = -height * (index + 1 - rect.Pivot.Y) },
                rect.SizeDelta with { Y = height });
            row.GetComponentInChildren<TextGraphic>()?.Text = Options[index];
            row.IsOn = index == _value;
            int option = index;
            row.OnValueChanged.AddListener(_ => Choose(option));
        }

        pattern.SceneObject.Active = false;
        content.SetSize(Axis.Vertical, height * Options.Count);
        float spare = ((RectTransform)content.Parent!).Rect.Height - content.Rect.Height;
        if (content != list && spare > 0)
        {
            list.SetSize(Axis.Vertical, list.Rect.Height - spare);
        }
    }

    private void Choose(int option)
    {
        Hide();
        Value = option;
    }
}
