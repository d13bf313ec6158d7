namespace WorldBattle;

/// <summary>The two layers of the battle canvas, which keep every marker's text above every marker's image.</summary>
public sealed class NBattleCanvas : Singleton<NBattleCanvas>
{
    public const string LAYER_TEXT = "TextLayer";
    public const string LAYER_IMAGE = "ImageLayer";

    public Canvas? Canvas { get; private set; }

    public Transform? TextLayer { get; private set; }

    public Transform? ImageLayer { get; private set; }

    public void Init(Canvas canvas)
    {
        Canvas = canvas;
        TextLayer = Part(canvas.Transform, LAYER_TEXT);
        ImageLayer = Part(canvas.Transform, LAYER_IMAGE);
    }

    /// <summary>A child that the canvas, or a marker's template, cannot do without.</summary>
    internal static Transform Part(Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"'{parent.Name}' has no child '{name}'.");
}
