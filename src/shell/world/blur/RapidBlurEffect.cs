/*
 * Launch captures each qualifying camera into a temporary texture, lays the captures over one
 * another in the order of Camera.All, and has the base class blur the stack. ShowResult then
 * points the optional image at renderBuffer, the field shared with the base class, so it must run
 * after each change to that field. Stop releases the picture and hides the image.
 */
namespace Orvin.World;

/// <summary>On a camera's object: makes one blurred picture of all the cameras up to its own, on demand.</summary>
public class RapidBlurEffect : DownsampledBlur
{
    public string BlendShaderName = "Hidden/ImageOverLay";

    /// <summary>Shows the result while there is one; optional.</summary>
    public RawImage? resultImg;

    private Material? BlendMaterial;

    public int PixelWidth => Config.Instance.UICamera.PixelWidth;

    public int PixelHeight => Config.Instance.UICamera.PixelHeight;

    public void Launch()
    {
        if (Graphics.Information.SupportsImageEffects)
        {
            OnBlurRender();
            ShowResult();
        }
    }

    public void Stop()
    {
        // The release comes first because ShowResult reads renderBuffer to decide whether the
        // image stays enabled.
        ReleaseResult();
        ShowResult();
        Config.Instance.UICamera.TargetTexture = null;
    }

    public void SetBlurParams(int downSample, float blurSize) => (DownSampleNum, BlurSize) = (downSample, blurSize);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ShowResult();
        Destroy(BlendMaterial);
    }

    private protected override void LoadMaterials()
    {
        // Runs on every launch, so the blend material is made only when there is none yet.
        base.LoadMaterials();
        BlendMaterial ??= new Material(LoadManager.Instance.GetShader("_Fx/ImageOverLay.shader", BlendShaderName));
    }

    private void ShowResult()
    {
        if (resultImg.IsAlive())
        {
            (resultImg.Texture, resultImg.Enabled) = (renderBuffer, renderBuffer is not null);
        }
    }

    private void OnBlurRender()
    {
        LoadMaterials();
        // Without a camera on this object the depth is null, the comparison below is false for
        // every camera, and nothing is captured or blurred.
        var ownDepth = GetComponent<Camera>()?.Depth;
        RenderTexture? blendSource = null;
        foreach (var camera in Camera.All.Where(camera => camera.TargetTexture is null && camera.Depth <= ownDepth).ToList())
        {
            var picture = Blur.TakeCapture(PixelWidth, PixelHeight);
            Blur.RenderInto(camera, picture);
            // With three cameras, the first picture is the base and Overlay runs twice, leaving
            // one temporary texture to release after the blur.
            blendSource = blendSource is null ? picture : Overlay(blendSource, picture);
        }

        if (blendSource is not null)
        {
            BlurRender(blendSource, [0, 1]);
            RenderTexture.ReleaseTemporary(blendSource);
        }
    }

    /// <summary>Trades two temporary textures for one that shows the second over the first.</summary>
    private RenderTexture Overlay(RenderTexture under, RenderTexture over)
    {
        var both = RenderTexture.TakeTemporary(under.Width, under.Height);
        BlendMaterial!.SetTexture("_BlendTex", over);
        Blur.Copy(under, both, BlendMaterial, 0);
        // Both inputs go back to the pool here, so the caller must keep only the returned texture.
        RenderTexture.ReleaseTemporary(under);
        RenderTexture.ReleaseTemporary(over);
        return both;
    }
}
