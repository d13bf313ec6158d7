namespace Orvin.Engine;

/// <summary>A picture that shaders can read. Changes reach the device when it is next drawn.</summary>
public class Texture : EngineObject
{
    private byte[] _pixels = [];
    private int _firstChangedRow = int.MaxValue;
    private int _changedRowsEnd;
    private (TextureFilter, TextureWrap, bool)? _appliedSampling;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Format = format;
        Resize(width, height);
    }

    /// <summary>Makes a texture that takes over the picture's pixels.</summary>
    public Texture(Picture picture) => Replace(picture.Width, picture.Height, picture.Pixels);

    private protected Texture()
    {
    }

    public static Texture White => PerRun<StockAssets>.Value.White;

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    public TextureFormat Format { get; private set; }

    [Saved]
    public TextureFilter Filter { get; set; }

    [Saved]
    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept for drawing the texture from far away.</summary>
    [Saved]
    public bool Mipmaps { get; set; }

    /// <summary>The pixels, rows bottom-up.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public override long MemorySize => Mipmaps ? _pixels.Length * 4L / 3 : _pixels.Length;

    private protected IDeviceTexture? Storage { get; private set; }

    private int PixelSize => Format == TextureFormat.Rgba ? 4 : 1;

    /// <inheritdoc cref="Picture.Decode"/>
    public static Texture Decode(byte[] file) => new(Picture.Decode(file));

    /// <summary>Takes the size and pixels of a PNG or JPEG file; false, with nothing changed, when it is not one.</summary>
    public bool Load(byte[] file)
    {
        RequirePixels();
        try
        {
            var picture = Picture.Decode(file);
            Format = TextureFormat.Rgba;
            Replace(picture.Width, picture.Height, picture.Pixels);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Changes the size, keeping the pixels where they are from the bottom-left corner.</summary>
    public void Resize(int width, int height)
    {
        RequirePixels();
        var pixels = new byte[Picture.CheckedArea(width, height) * PixelSize];
        for (var y = 0; y < Math.Min(height, Height); y++)
        {
            _pixels.AsSpan(y * Width * PixelSize, Math.Min(width, Width) * PixelSize).CopyTo(
                pixels.AsSpan(y * width * PixelSize));
        }

        Replace(width, height, pixels);
    }

    /// <summary>Replaces a region with tightly packed pixels in the texture's format, rows bottom-up.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        RequirePixels();
        var rowSize = width * PixelSize;
        if ((x | y | width | height) < 0 || width > Width - x || height > Height - y || pixels.Length < rowSize * height)
        {
            throw new ArgumentException(
                $"{pixels.Length} bytes cannot fill {width} x {height} at ({x}, {y}) of a {Width} x {Height} texture.");
        }

        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * rowSize, rowSize).CopyTo(_pixels.AsSpan((((y + row) * Width) + x) * PixelSize));
        }

        MarkChanged(y, y + height);
    }

    /// <summary>Makes every pixel transparent.</summary>
    public void Clear()
    {
        RequirePixels();
        Array.Clear(_pixels);
        MarkChanged(0, Height);
    }

    /// <summary>Brings the device's copy up to date and returns it.</summary>
    internal IDeviceTexture Prepare(IGraphicsDevice device)
    {
        Storage ??= CreateStorage(device);
        if (_firstChangedRow < _changedRowsEnd)
        {
            var rowSize = Width * PixelSize;
            var rows = _changedRowsEnd - _firstChangedRow;
            Storage.SetRows(_firstChangedRow, rows, _pixels.AsSpan(_firstChangedRow * rowSize, rows * rowSize));
            (_firstChangedRow, _changedRowsEnd) = (int.MaxValue, 0);
            _appliedSampling = null;
        }

        if (_appliedSampling != (Filter, Wrap, Mipmaps))
        {
            _appliedSampling = (Filter, Wrap, Mipmaps);
            Storage.SetSampling(Filter, Wrap, Mipmaps && _pixels.Length > 0);
        }

        return Storage;
    }

    private protected virtual IDeviceTexture CreateStorage(IGraphicsDevice device)
    {
        MarkChanged(0, Height);
        return device.CreateTexture(Width, Height, Format);
    }

    private protected void ReleaseStorage()
    {
        Storage?.Dispose();
        Storage = null;
        _appliedSampling = null;
        (_firstChangedRow, _changedRowsEnd) = (int.MaxValue, 0);
    }

    protected override void OnDestroyed()
    {
        ReleaseStorage();
        _pixels = [];
    }

    private void Replace(int width, int height, byte[] pixels)
    {
        ReleaseStorage();
        (Width, Height, _pixels) = (width, height, pixels);
    }

    private void MarkChanged(int firstRow, int endRow)
    {
        _firstChangedRow = Math.Min(_firstChangedRow, firstRow);
        _changedRowsEnd = Math.Max(_changedRowsEnd, endRow);
    }

    private void RequirePixels()
    {
        if (this is RenderTexture)
        {
            throw new InvalidOperationException("A render texture's pixels change only by drawing into it.");
        }
    }
}
