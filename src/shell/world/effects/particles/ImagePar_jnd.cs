namespace Orvin.World;

/// <summary>An emitter of UI images that are held within a square around their parent's origin.</summary>
public class ImagePar_jnd : ImageEmitter
{
    private const float Reach = 80;

    private protected override Vector3 Confine(Vector3 position) =>
        new(Math.Clamp(position.X, -Reach, Reach), Math.Clamp(position.Y, -Reach, Reach), position.Z);
}
