namespace Orvin.World;

/// <summary>
/// One blur layer, on a camera's object: blurs the cameras below once, then shows that picture behind its own camera.
/// Layers on cameras of different depths form a chain, of which only the top is enabled.
/// </summary>
public class PreBlurOnce : ScriptedBehaviour, ICameraListener
{
    private static readonly int[] ThereAndBack = [0, 0];

    public float BlurSize = 0.7f;

    /// <summary>The divisor of the screen size for the capture.</summary>
    public int downsample = 5;

    public string BlurShaderName = Blur.ShaderName;

    private readonly List<Camera> cameras = [];
    private Shader? m_blurShader;
    private Material? matBlur;

    /// <summary>The bottom layer's capture of its cameras.</summary>
    private RenderTexture? sourceSimpleTexture;

    private RenderTexture? renderBuffer;

    /// <summary>Whether <see cref="renderBuffer"/> is current.</summary>
    private bool isActive;

    private Vector2 m_blurredScreenSize;
    private Vector2 m_capturedScreenSize;

    public Shader? BlurShader => m_blurShader.IsAlive() ? m_blurShader : m_blurShader = Blur.LoadShader(BlurShaderName);

    /// <summary>The layer directly above.</summary>
    private PreBlurOnce? preBlurOnce_0
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>The layer directly below.</summary>
    private PreBlurOnce? prevBlur
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>Applies to the textures and blurs made from now on.</summary>
    public void SetBlurParams(int downSample, float blurSize) => (downsample, BlurSize) = (downSample, blurSize);

    void ICameraListener.OnBeforeCameraDraws(RenderTexture? target)
    {
        isActive &= renderBuffer is { IsCreated: true } && m_blurredScreenSize == Screen.Size;
        GetCamera();
        if (!isActive)
        {
            Rebuild();
        }

        Blur.Copy(renderBuffer!, target, matBlur!, 0);
    }

    protected override void OnEnabled() => FindCamera();

    protected override void OnDisabled()
    {
        ClearTexture();
        Remove();
    }

    /// <summary>A disabled layer at the bottom of a chain still holds the capture that the layers above build on.</summary>
    protected override void OnDestroyed() => Blur.Release(ref sourceSimpleTexture);

    private int CountCamerasBelow()
    {
        var all = Camera.All;
        var count = 0;
        while (count < all.Count && all[count].SceneObject != SceneObject)
        {
            count++;
        }

        return count;
    }

    private void FindCamera()
    {
        for (var i = CountCamerasBelow() - 1; i >= 0 && prevBlur is null; i--)
        {
            prevBlur = Camera.All[i].GetComponent<PreBlurOnce>();
            prevBlur?.preBlurOnce_0 = this;
        }

        prevBlur?.Enabled = false;
    }

    private void GetCamera()
    {
        if (cameras.Count == 0 && CountCamerasBelow() is > 0 and var count)
        {
            cameras.AddRange(Camera.All.Take(count));
            isActive = false;
        }
    }

    private void Rebuild()
    {
        if (prevBlur is null)
        {
            OnBlur(Init());
        }
        else
        {
            var stack = TakeCapture();
            Graphics.Clear(stack, null, depth: 0);
            Copy(stack);
            OnBlur(stack);
            RenderTexture.ReleaseTemporary(stack);
        }

        (isActive, m_blurredScreenSize) = (true, Screen.Size);
    }

    private RenderTexture TakeCapture() =>
        Blur.TakeCapture(Screen.Width / Math.Max(downsample, 1), Screen.Height / Math.Max(downsample, 1));

    /// <summary>The bottom layer's capture; an earlier one stands unless it was lost or the window has been resized.</summary>
    private RenderTexture Init()
    {
        if (sourceSimpleTexture is not { IsCreated: true } || m_capturedScreenSize != Screen.Size)
        {
            Blur.Release(ref sourceSimpleTexture);
            (sourceSimpleTexture, m_capturedScreenSize) = (TakeCapture(), Screen.Size);
            SetTargetTexture(sourceSimpleTexture);
        }

        return sourceSimpleTexture;
    }

    private void SetTargetTexture(RenderTexture texture)
    {
        GetCamera();
        foreach (var camera in cameras)
        {
            if (camera.IsAlive() && camera.TargetTexture is null)
            {
                Blur.RenderInto(camera, texture);
            }
        }
    }

    /// <summary>Draws the bottom layer's capture, then the cameras of every layer up to this one.</summary>
    private void Copy(RenderTexture texture)
    {
        if (prevBlur is null)
        {
            Graphics.Copy(Init(), texture);
        }
        else
        {
            prevBlur.Copy(texture);
            SetTargetTexture(texture);
        }
    }

    private void OnBlur(RenderTexture source)
    {
        matBlur ??= new Material(BlurShader);
        ClearTexture();
        renderBuffer = Blur.Soften(source, 1, matBlur, BlurSize, ThereAndBack);
    }

    private void ClearTexture() => Blur.Release(ref renderBuffer);

    private void Remove()
    {
        Destroy(matBlur);
        matBlur = null;
        Blur.Release(ref sourceSimpleTexture);
        if (preBlurOnce_0 is { } above)
        {
            above.cameras.InsertRange(0, [.. cameras.Except(above.cameras)]);
            above.prevBlur = prevBlur;
            prevBlur?.preBlurOnce_0 = above;
        }
        else
        {
            cameras.Clear();
            prevBlur?.preBlurOnce_0 = null;
            prevBlur?.Enabled = true;
        }
    }
}
