namespace Orvin.Engine.UI;

/// <summary>Scales a root canvas with the screen, so that one layout serves every size.</summary>
[Requires(typeof(Canvas))]
public class CanvasScaler : UIBehaviour
{
    /// <summary>The screen size at which one unit is one pixel.</summary>
    [Saved]
    public Vector2 ReferenceResolution { get; set; } = new(640, 960);

    /// <summary>0 keeps the canvas at the reference width, 1 at the reference height; values between blend the two.</summary>
    [Saved]
    public float MatchHeight { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        Vector2 ratio = pixels / ReferenceResolution;
        return MathF.Pow(ratio.X, 1 - MatchHeight) * MathF.Pow(ratio.Y, MatchHeight);
    }

    protected override void OnEnabled() => GetComponent<Canvas>()?.Refit();
}
