/*
 * Builds a battle marker from a template and splits it over the canvas's text and image layers, so
 * that the two halves draw with their own layers. Each half gets its own follower with the same
 * target and offset, which keeps them together on screen. The canvas singleton has to be
 * initialised first, because its canvas and layers are read while a marker is constructed.
 */
using static WorldBattle.NBattleCanvas;

namespace WorldBattle;

/// <summary>A marker that follows a group. It is made in two parts, one for each layer of the battle canvas.</summary>
public abstract class NTopUI
{
    private protected readonly TavikText m_TxtCount;

    /// <param name="offset">From the target, in world units.</param>
    private protected NTopUI(SceneObject template, Transform target, Vector3 offset)
    {
        Transform root = EngineObject.Copy(template, NBattleCanvas.Instance.Canvas?.Transform).Transform;
        root.LocalScale = Vector3.One;
        root.LocalRotation = Quaternion.Identity;
        // Both halves are looked up before either is followed, since Follow moves a half out of
        // this root, where Part could no longer find it.
        TextPanel = Part(root, LAYER_TEXT);
        ImagePanel = Part(root, LAYER_IMAGE);
        Follow(TextPanel, NBattleCanvas.Instance.TextLayer, target, offset);
        Follow(ImagePanel, NBattleCanvas.Instance.ImageLayer, target, offset);
        m_TxtCount = Widget<TavikText>(TextPanel, "TxtCount");
    }

    public Transform TextPanel { get; }

    public Transform ImagePanel { get; }

    public void SetActive(bool active)
    {
        SetActive(TextPanel, active);
        SetActive(ImagePanel, active);
    }

    /// <summary>
    /// A missing child or component throws here, so a faulty template fails when the marker is made
    /// and not at a later update.
    /// </summary>
    private protected static T Widget<T>(Transform panel, string name) where T : Component =>
        Part(panel, name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' is no {typeof(T).Name}.");

    private static void SetActive(Transform panel, bool active)
    {
        // The halves hang under the canvas layers and not under the target, so they can be
        // destroyed while the marker object is still held.
        if (panel.IsAlive())
        {
            panel.SceneObject.Active = active;
        }
    }

    private static void Follow(Transform panel, Transform? layer, Transform target, Vector3 offset)
    {
        panel.SetParent(layer);
        SimpleFollow follow = panel.SceneObject.AddComponent<SimpleFollow>();
        follow.Offset = offset;
        follow.Init(NBattleCanvas.Instance.Canvas, target, useWorldPos: true, realFollow: true);
    }
}
