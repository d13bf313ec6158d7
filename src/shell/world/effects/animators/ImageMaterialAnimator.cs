namespace Orvin.World;

/// <summary>Changes the material of its UI image every frame, and with it every image that shares that material.</summary>
public abstract class ImageMaterialAnimator : ScriptedBehaviour
{
    private Image? ct;

    protected override void OnFirstFrame() => ct = GetComponent<Image>();

    protected override void OnFrame()
    {
        // The default material draws the whole UI, so an image that has none of its own is left alone.
        if (ct.IsAlive() && ct.Material != ct.DefaultMaterial)
        {
            Animate(ct.Material);
        }
    }

    private protected abstract void Animate(Material material);
}
