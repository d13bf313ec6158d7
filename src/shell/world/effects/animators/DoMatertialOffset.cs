namespace Orvin.World;

/// <summary>Passes a number, which an animation may drive, to the "_Range" property of an image's material.</summary>
public class DoMatertialOffset : ImageMaterialAnimator
{
    public float Range;

    private protected override void Animate(Material material) => material.SetFloat("_Range", Range);
}
