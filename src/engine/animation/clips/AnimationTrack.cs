namespace Orvin.Engine;

/// <summary>Drives one member of one component. Channels without a curve are left alone.</summary>
public sealed class AnimationTrack
{
    /// <summary>The descendant that has the component, as in "body/wing"; empty for the animated object itself.</summary>
    public string Path = "";

    /// <summary>The component's type and the way to the member: "Transform.LocalScale", "MeshRenderer.Material.Colour".</summary>
    public string Target = "";

    /// <summary>The curve of a number, of a switch (on from 0.5), or of every channel that has none of its own.</summary>
    public Curve? Value;

    /// <summary>The curves of a vector.</summary>
    public Curve? X, Y, Z, W;

    /// <summary>The curves of a colour.</summary>
    public Curve? R, G, B, A;

    /// <summary>The pictures of a sprite member, spread evenly over the clip.</summary>
    public Sprite[] Sprites = [];

    internal Curve? Channel(int index) => index switch
    {
        0 => X ?? R ?? Value,
        1 => Y ?? G ?? Value,
        2 => Z ?? B ?? Value,
        _ => W ?? A ?? Value,
    };
}
