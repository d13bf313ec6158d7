namespace Orvin.Engine;

/// <summary>A picture that shaders can read. Changes reach the device when it is next drawn.</summary>
public class Texture : EngineObject
{
    private byte[] _pixels = [];
    private Func<Picture>? _decoding;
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

    /// <summary>
    /// Makes a texture of a picture file's size whose pixels are decoded elsewhere, meanwhile, and taken when first needed.
    /// </summary>
    internal Texture(int width, int height, Func<Picture> decoding)
    {
        Picture.CheckedArea(width, height);
        (Width, Height, _decoding) = (width, height, decoding);
    }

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
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            TakeDecoded();
            return _pixels;
        }
    }

    public override long MemorySize
    {
        get
        {
            long size = _decoding is null ? _pixels.Length : (long)Width * Height * PixelSize;
            return Mipmaps ? size * 4 / 3 : size;
        }
    }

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
        TakeDecoded();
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
        TakeDecoded();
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
        TakeDecoded();
        Array.Clear(_pixels);
        MarkChanged(0, Height);
    }

    /// <summary>Brings the device's copy up to date and returns it.</summary>
    internal IDeviceTexture Prepare(IGraphicsDevice device)
    {
        TakeDecoded();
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

    /// <summary>
    /// Puts in the pixels of a picture still being decoded, waiting for them if need be. A picture that its header and checksums
    /// passed but that then fails to decode stays transparent, and the fault is logged, or thrown when asked for.
    /// </summary>
    /// <exception cref="InvalidDataException">With <paramref name="throwFault"/>, the picture did not decode.</exception>
    internal void TakeDecoded(bool throwFault = false)
    {
        if (Volatile.Read(ref _decoding) is not { } decoding)
        {
            return;
        }

        // Whoever comes first decodes; a second thread waits for the pixels rather than seeing none.
        lock (decoding)
        {
            if (_decoding != decoding)
            {
                return;
            }

            InvalidDataException? fault = null;
            try
            {
                Picture picture = decoding();
                _pixels = picture.Width == Width && picture.Height == Height
                    ? picture.Pixels
                    : throw new InvalidDataException($"it decoded to {picture.Width} x {picture.Height}, not {Width} x {Height}");
            }
            catch (InvalidDataException failure)
            {
                fault = failure;
                _pixels = new byte[Width * Height * PixelSize];
                if (!throwFault)
                {
                    Log.Error($"The picture {Name} cannot be shown: {failure.Message}");
                }
            }

            MarkChanged(0, Height);
            Volatile.Write(ref _decoding, null);
            if (fault is not null && throwFault)
            {
                throw fault;
            }
        }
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
        _decoding = null;
        _pixels = [];
    }

    private void Replace(int width, int height, byte[] pixels)
    {
        ReleaseStorage();
        (Width, Height, _pixels, _decoding) = (width, height, pixels, null);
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
