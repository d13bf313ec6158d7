/*
 * Recycles textures by exact size and depth bits: Take moves one from idle to lent or makes it,
 * Release moves it back, and EndFrame ages the idle ones.
 */
namespace Orvin.Engine;

/// <summary>Lends out temporary render textures, and destroys those that nobody has wanted for a while.</summary>
internal sealed class RenderTexturePool
{
    private const int IdleFramesKept = 30;

    private readonly HashSet<RenderTexture> _lent = [];
    /// <summary>
    /// Oldest release first, as entries are appended and removal keeps order; EndFrame relies on
    /// this.
    /// </summary>
    private readonly List<(RenderTexture Texture, int ReleasedAt)> _idle = [];
    private int _frame;

    public int InUse => _lent.Count;

    public RenderTexture Take(int width, int height, int depthBits)
    {
        var texture = TakeIdle(width, height, depthBits) ?? new RenderTexture(width, height, depthBits) { Name = "Temporary" };
        // Set on every loan, since an earlier borrower may have changed them.
        texture.Filter = TextureFilter.Bilinear;
        texture.Wrap = TextureWrap.Clamp;
        _lent.Add(texture);
        return texture;
    }

    public void Release(RenderTexture texture)
    {
        // A second release stops here, so one texture cannot be lent to two borrowers.
        if (_lent.Remove(texture))
        {
            _idle.Add((texture, _frame));
        }
    }

    public void EndFrame()
    {
        _frame++;
        // A texture released at frame 10 goes when the count reaches 41.
        while (_idle.Count > 0 && _frame - _idle[0].ReleasedAt > IdleFramesKept)
        {
            EngineObject.DestroyNow(_idle[0].Texture);
            _idle.RemoveAt(0);
        }
    }

    private RenderTexture? TakeIdle(int width, int height, int depthBits)
    {
        // Searches newest first, leaving surplus older textures to expire.
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            var texture = _idle[i].Texture;
            if (texture.IsAlive() && (texture.Width, texture.Height, texture.DepthBits) == (width, height, depthBits))
            {
                _idle.RemoveAt(i);
                return texture;
            }
        }

        return null;
    }
}
