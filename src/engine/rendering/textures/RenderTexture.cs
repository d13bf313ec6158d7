namespace Orvin.Engine;

/// <summary>A texture that cameras and full-screen copies draw into.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture()
        : this(256, 256, 24)
    {
    }

    /// <summary>Makes a render texture; any number of depth bits above 0 gives it a depth and stencil buffer.</summary>
    public RenderTexture(int width, int height, int depthBits = 0)
    {
        Size = new Vector2(width, height);
        DepthBits = depthBits;
    }

    /// <summary>How many temporary textures have been taken and not yet released.</summary>
    public static int TemporariesInUse => PerRun<RenderTexturePool>.Value.InUse;

    [Saved]
    public int DepthBits { get; private set; }

    /// <summary>Whether it has storage on the device. Storage is made on first use.</summary>
    public bool IsCreated => Storage is not null;

    public override long MemorySize => IsCreated ? (long)Width * Height * (DepthBits > 0 ? 8 : 4) : 0;

    [Saved]
    private Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Picture.CheckedArea((int)value.X, (int)value.Y);
            (Width, Height) = ((int)value.X, (int)value.Y);
        }
    }

    /// <summary>Borrows a bilinear, clamped texture with undefined contents. Sides below 1 count as 1.</summary>
    public static RenderTexture TakeTemporary(int width, int height, int depthBits = 0) =>
        PerRun<RenderTexturePool>.Value.Take(Math.Max(width, 1), Math.Max(height, 1), depthBits);

    /// <summary>Gives a temporary texture back. Null, or a texture that is not on loan, is ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is not null)
        {
            PerRun<RenderTexturePool>.Value.Release(texture);
        }
    }

    public void Create() => Prepare(Graphics.Device);

    /// <summary>Frees the storage, and the picture with it.</summary>
    public void Release() => ReleaseStorage();

    private protected override IDeviceTexture CreateStorage(IGraphicsDevice device) =>
        device.CreateTarget(Width, Height, DepthBits > 0);
}
