using System.Numerics;
using Orvin.Engine;
using Orvin.Engine.UI;

namespace Orvin.Testing;

/// <summary>An overlay canvas that takes input, filled from JSON. One unit is one pixel.</summary>
public sealed class UIScreen
{
    /// <param name="children">The members of the canvas's "children".</param>
    /// <param name="assets">What the asset paths in the text stand for.</param>
    public UIScreen(string children, params (string Path, EngineObject Asset)[] assets)
    {
        string json = $$"""{ "Canvas": {}, "GraphicRaycaster": {}, "EventSystem": {}, "children": { {{children}} } }""";
        Canvas = AssetText.Spawn(json, null, assets).GetComponent<Canvas>()!;
    }

    public Canvas Canvas { get; }

    /// <summary>The only object of that name.</summary>
    public SceneObject this[string name] =>
        Canvas.GetComponentsInChildren<Transform>(includeInactive: true).Single(each => each.Name == name).SceneObject;

    /// <summary>A sprite over a whole blank texture.</summary>
    public static Sprite BlankSprite(int width, int height, Vector4 border = default) =>
        new(new Texture(width, height, TextureFormat.Rgba)) { Border = border };

    public T Get<T>(string name) where T : class =>
        this[name].GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    public RectTransform Rect(string name) => Get<RectTransform>(name);

    /// <summary>Where an object's rectangle lies on the screen, to a hundredth of a pixel.</summary>
    public Rectangle Area(string name)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Rect(name).GetWorldCorners(corners);
        return new Rectangle(Vector2.Round(corners[0].XY * 100) / 100, Vector2.Round((corners[2] - corners[0]).XY * 100) / 100);
    }

    public Vector2 Centre(string name) => Area(name).Centre;
}
