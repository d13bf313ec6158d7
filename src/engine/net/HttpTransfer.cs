using System.IO.Pipelines;
using System.Net.Http.Headers;

namespace Orvin.Engine;

/// <summary>The background half of a request: it reads the network into a bounded pipe that the main thread drains.</summary>
internal sealed class HttpTransfer : IDisposable
{
    private const int SegmentSize = 256 * 1024;

    // Enough for a whole frame of a fast line. When the main thread falls behind, the socket simply is not read.
    private const int Backlog = 16 * 1024 * 1024;

    // A body that has stopped coming is a dead line. The wait for a reply to begin has no limit: servers may hold a poll.
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(60);
    private static readonly PipeOptions PipeOptions = new(
        pauseWriterThreshold: Backlog,
        resumeWriterThreshold: Backlog - SegmentSize,
        minimumSegmentSize: SegmentSize,
        useSynchronizationContext: false);

    private static readonly HttpClient Direct = CreateClient(useProxy: false);
    private static readonly HttpClient Proxied = CreateClient(useProxy: true);

    private static int s_warmedUp;

    private readonly Pipe _pipe = new(PipeOptions);
    private readonly CancellationTokenSource _stop = new();
    private volatile HttpReply? _reply;

    public HttpTransfer(Func<HttpRequestMessage> buildMessage) => _ = Task.Run(() => Run(buildMessage));

    /// <summary>Completes when the transfer has ended, well or badly.</summary>
    public PipeReader Body => _pipe.Reader;

    public HttpReply? Reply => _reply;

    /// <summary>Final once <see cref="Body"/> has completed.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Sends one request through the HTTP stack on a worker, once a process, to port 0 of this machine, which no server can
    /// hold, so the connection is refused at once and nothing reaches the network. The stack's first request loads and
    /// prepares most of its code, sockets and the wait for a refusal among it, about a tenth of a second that the game's first
    /// real request, such as a start's update check, then need not wait for.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref s_warmedUp, 1) == 0)
        {
            _ = Task.Run(async () =>
            {
                using var handler = new SocketsHttpHandler { UseProxy = false, UseCookies = false };
                using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
                using var message = new HttpRequestMessage(HttpMethod.Get, "http://127.0.0.1:0/");
                try
                {
                    using HttpResponseMessage response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                    // Always: the connection is refused by design.
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _pipe.Reader.Complete();
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler =
            new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, ConnectTimeout = TimeSpan.FromSeconds(15) };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task Run(Func<HttpRequestMessage> buildMessage)
    {
        try
        {
            using HttpRequestMessage message = buildMessage();
            HttpClient client = message.RequestUri is { IsAbsoluteUri: true, IsLoopback: true } ? Direct : Proxied;
            using HttpResponseMessage response =
                await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
            HttpContentHeaders headers = response.Content.Headers;
            _reply = new HttpReply(
                (int)response.StatusCode, headers.ContentLength, headers.ContentRange?.From, headers.ContentRange?.Length);
            await Receive(await response.Content.ReadAsStreamAsync(_stop.Token));
        }
        catch (Exception error)
        {
            Error = error is OperationCanceledException ? "Request timed out" : error.GetBaseException().Message;
        }

        await _pipe.Writer.CompleteAsync();
    }

    private async Task Receive(Stream body)
    {
        while (true)
        {
            _stop.CancelAfter(StallLimit);
            int count = await body.ReadAsync(_pipe.Writer.GetMemory(), _stop.Token);
            _stop.CancelAfter(Timeout.InfiniteTimeSpan);
            if (count == 0)
            {
                return;
            }

            _pipe.Writer.Advance(count);
            await _pipe.Writer.FlushAsync(_stop.Token);
        }
    }
}
