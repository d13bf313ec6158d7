namespace Orvin.World;

/// <summary>Base of the components that keep a small blurred copy of a picture in a temporary texture.</summary>
public abstract class DownsampledBlur : ScriptedBehaviour
{
    public string BlurShaderName = Blur.ShaderName;
    public int DownSampleNum = 3;
    public float BlurSize = 1;

    private RenderTexture? m_renderBuffer;
    private Material? m_blurMaterial;

    /// <summary>The last result, if any.</summary>
    public RenderTexture? renderBuffer => m_renderBuffer;

    protected override void OnFirstFrame() => LoadMaterials();

    protected override void OnDestroyed()
    {
        ReleaseResult();
        Destroy(m_blurMaterial);
    }

    /// <summary>Safe to call again, so that a blur asked for before the first frame works too.</summary>
    private protected virtual void LoadMaterials() => m_blurMaterial ??= new Material(Blur.LoadShader(BlurShaderName));

    private protected void BlurRender(RenderTexture source, ReadOnlySpan<int> passes)
    {
        ReleaseResult();
        m_renderBuffer = Blur.Soften(source, DownSampleNum, m_blurMaterial!, BlurSize, passes);
    }

    private protected void ReleaseResult() => Blur.Release(ref m_renderBuffer);
}
