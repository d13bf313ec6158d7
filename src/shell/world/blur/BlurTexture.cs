namespace Orvin.World;

/// <summary>On a raw image: shows another raw image's render texture, blurred afresh every frame.</summary>
[Requires(typeof(RawImage))]
public class BlurTexture : DownsampledBlur
{
    private static readonly int[] FirstPass = [0];

    public RawImage? sourceImg;

    private RawImage m_rawimage = null!;

    protected override void OnFirstFrame()
    {
        m_rawimage = GetComponent<RawImage>()!;
        base.OnFirstFrame();
    }

    protected override void OnFrame()
    {
        if (sourceImg.IsAlive() && sourceImg.MainTexture is RenderTexture source)
        {
            BlurRender(source, FirstPass);
            m_rawimage.Texture = renderBuffer;
        }
    }

    /// <summary>The result goes back to the pool, where the image must not go on showing it.</summary>
    protected override void OnDestroyed()
    {
        if (m_rawimage.IsAlive() && m_rawimage.Texture == renderBuffer)
        {
            m_rawimage.Texture = null;
        }

        base.OnDestroyed();
    }
}
