namespace Orvin.UI;

/// <summary>Gives a UI element, or the renderers at and below its object, a fixed sorting order before its first frame.</summary>
public class UIDepth : ScriptedBehaviour
{
    public int order;

    /// <summary>The sorting layer; for renderers only.</summary>
    public string layerName = "Default";

    public bool isUI = true;

    private Canvas? canvas;
    private Renderer[] renders = [];

    protected override void OnCreated()
    {
        if (isUI)
        {
            canvas = SceneObject.GetOrAddComponent<Canvas>();
        }
        else
        {
            renders = GetComponentsInChildren<Renderer>();
        }
    }

    protected override void OnFirstFrame()
    {
        canvas?.OverrideSorting = true;
        canvas?.SortingOrder = order;
        foreach (Renderer renderer in renders)
        {
            (renderer.SortingLayer, renderer.SortingOrder) = (layerName, order);
        }
    }
}
