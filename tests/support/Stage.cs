namespace Orvin.Testing;

/// <summary>Small scenes for tests of drawing.</summary>
public static class Stage
{
    /// <summary>Adds a scene object that carries one component.</summary>
    public static T Add<T>(Vector3 position = default, Component? parent = null)
        where T : Component
    {
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.Transform.SetParent(parent?.Transform);
        sceneObject.Transform.LocalPosition = position;
        return sceneObject.AddComponent<T>();
    }

    /// <summary>The main camera, flat, showing one unit a pixel with the origin at the screen's bottom-left corner.</summary>
    public static Camera PixelCamera()
    {
        var camera = Add<Camera>(new Vector3(Screen.Size / 2, -100));
        (camera.Tag, camera.Orthographic, camera.OrthographicSize) = (Camera.MainTag, true, Screen.Height / 2f);
        return camera;
    }

    /// <summary>A square sprite of one colour and a texture of its own, one unit wide.</summary>
    public static Sprite Dot(Colour32 colour) =>
        new(new Texture(new Picture(1, 1, [colour.R, colour.G, colour.B, colour.A])), new Rectangle(0, 0, 1, 1), new Vector2(0.5f), 1);

    public static SpriteRenderer Show(Sprite sprite, Vector3 position, float size = 10)
    {
        var renderer = Add<SpriteRenderer>(position);
        renderer.Transform.LocalScale = new Vector3(size);
        renderer.Sprite = sprite;
        return renderer;
    }

    public static MeshRenderer Show(PrimitiveShape shape, Material material, Vector3 position, float size = 10)
    {
        var renderer = Primitives.Create(shape).GetComponent<MeshRenderer>()!;
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, new Vector3(size));
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static Material Paint(Colour colour, string shader = "Unlit") => new(Shader.Find(shader)) { Colour = colour };
}
