/*
 * Checks how LoadManager answers a request for a URL: from the cache folder when the file is
 * there, otherwise by a download that also fills the folder. Every test boots a LoadingGame and a
 * loopback server, whose list of requests shows whether the network was used. Now and Later make
 * the requests and check that the answer comes once, inside the call or after it.
 */
using Orvin.Content;
using Orvin.Core;
using static Orvin.Shell.Tests.LoadingGame;

namespace Orvin.Shell.Tests;

public sealed class UrlCacheTests : IDisposable
{
    private readonly LoadingGame _game = new();

    private readonly LoopbackServer _server = new(request => request.Target switch
    {
        "/faces/me.png" => new ServerReply(200, new Picture(3, 2).EncodePng()),
        "/words" => new ServerReply(200, "no picture"),
        _ => new ServerReply(404, "gone"),
    });

    private string Address => _server.Address.TrimEnd('/');

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_picture_is_fetched_once_and_then_read_from_the_cache_folder()
    {
        // A cache hit answers inside the call, but a fetch answers in a later frame even though
        // async is false, hence Later for the one download below.
        void Ask(ResourceType type, LoadManager.LoadedCallback answer, bool onlyCache = false) =>
            Loads.LoadFromCacheOrDownload(Address, "faces/me.png", type, answer, async: false, onlyCache);

        // This must run while the cache is still empty; the single request counted at the end also
        // proves that onlyCache sent none.
        Assert.Null(Now<object>(answer => Ask(ResourceType.SPRITE, answer, onlyCache: true)));
        Assert.Equal(new Rectangle(0, 0, 3, 2), _game.Later<Sprite>(answer => Ask(ResourceType.SPRITE, answer))!.Rectangle);
        Assert.Equal(3, Now<Texture>(answer => Ask(ResourceType.TEXTURE, answer))!.Width);
        Assert.Equal(
            File.ReadAllBytes($"{Config.CACHE_PATH}/faces/me.png"), Now<byte[]>(answer => Ask(ResourceType.NONE, answer)));
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_failed_download_and_bytes_that_are_no_picture_answer_null()
    {
        Assert.Null(_game.Later<object>(answer => Loads.LoadFromCacheOrDownload(Address, "gone", ResourceType.NONE, answer)));
        Assert.False(File.Exists($"{Config.CACHE_PATH}/gone"));
        // The server answers /words with status 200, so the null comes from decoding and not from
        // the transfer.
        Assert.Null(_game.Later<object>(answer => Loads.LoadFromCacheOrDownload(Address, "words", ResourceType.SPRITE, answer)));
    }

    /// <summary>
    /// The second path begins with an ordinary folder, yet its two parent steps resolve to
    /// cache-twin beside the cache folder, so looking only at the start of the path would miss it.
    /// </summary>
    [Theory]
    [InlineData("../stolen.png")]
    [InlineData("faces/../../cache-twin/stolen.png")]
    [InlineData("../secret.txt")]
    public void A_path_that_leaves_the_cache_folder_answers_null_and_touches_nothing(string path)
    {
        Directory.CreateDirectory(Config.CACHE_PATH);
        _game.Content.Folder.Write("data/secret.txt", "secret");

        Assert.Null(Now<object>(answer =>
            Loads.LoadFromCacheOrDownloadFromUrl($"{Address}/faces/me.png", path, ResourceType.NONE, answer, async: false)));
        Assert.Empty(_server.Requests);
    }
}
