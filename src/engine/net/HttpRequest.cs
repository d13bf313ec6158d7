using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Text;

namespace Orvin.Engine;

/// <summary>
/// One HTTP exchange. The network is served in the background, but everything a caller can see changes only on the main
/// thread, once a frame.
/// </summary>
public sealed class HttpRequest : Wait, IDisposable
{
    private readonly HttpMethod _method;
    private readonly byte[]? _body;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly MemoryStream _collected = new();
    private HttpTransfer? _transfer;
    private HttpReply? _reply;
    private long _received;
    private bool _isDone;

    private HttpRequest(HttpMethod method, string url, byte[]? body)
    {
        _method = method;
        _body = body;
        Url = url;
    }

    public string Url { get; }

    /// <summary>Takes the reply's body piece by piece. Without one the body is collected in <see cref="Bytes"/>.</summary>
    public StreamingHandler? Handler { get; set; }

    public override bool IsDone => _isDone;

    /// <summary>The reply's status code; 0 until a reply has begun.</summary>
    public int Status => _reply?.Status ?? 0;

    /// <summary>Why the exchange broke off; null when a whole reply arrived, whatever its status.</summary>
    public string? TransportError { get; private set; }

    /// <summary>The transport error, else a text for a status that is no success, else null.</summary>
    public string? Error => TransportError ?? (Status >= 300 ? $"HTTP status {Status}" : null);

    /// <summary>The share of the body received so far; it stays 0 until the end when the server names no length.</summary>
    public float Progress => IsDone ? 1 : _reply?.ContentLength is > 0 and long length ? (float)_received / length : 0;

    /// <summary>The reply's body, once done.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static HttpRequest Put(string url, byte[] body) => new(HttpMethod.Put, url, body);

    public static HttpRequest Post(string url, byte[] body) => new(HttpMethod.Post, url, body);

    public static HttpRequest Post(string url, HttpForm form) => Post(url, form.Body).SetHeader("Content-Type", form.ContentType);

    public HttpRequest SetHeader(string name, string value)
    {
        _headers[name] = value;
        return this;
    }

    /// <summary>Starts the exchange. A malformed address is reported like any other transport error.</summary>
    public HttpRequest Send()
    {
        if (_transfer != null || IsDone)
        {
            throw new InvalidOperationException("A request is sent only once.");
        }

        _transfer = new HttpTransfer(BuildMessage);
        PerRun<HttpTraffic>.Value.Add(this);
        return this;
    }

    /// <summary>Ends an unfinished exchange with a transport error. The handler hears no more.</summary>
    public void Abort() => Finish("Request aborted");

    public void Dispose() => Abort();

    /// <summary>Hands on what has arrived, stopping early once the timestamp <paramref name="deadline"/> has passed.</summary>
    internal void Deliver(long deadline)
    {
        if (IsDone || !_transfer!.Body.TryRead(out ReadResult arrived))
        {
            return;
        }

        try
        {
            Deliver(_transfer, arrived, deadline);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Finish(error.Message);
        }
        catch (Exception error)
        {
            Finish(error.Message);
            Log.Exception(error);
        }
    }

    private void Deliver(HttpTransfer transfer, ReadResult arrived, long deadline)
    {
        if (_reply == null && transfer.Reply is { } reply)
        {
            _reply = reply;
            Handler?.ReceiveReply(reply);
        }

        ReadOnlySequence<byte> rest = arrived.Buffer;
        bool hasTime = true;
        while (hasTime && !IsDone && !rest.IsEmpty)
        {
            // A handler may end the request, and the pipe's memory goes with it.
            int taken = Take(rest);
            rest = IsDone ? default : rest.Slice(taken);
            hasTime = Stopwatch.GetTimestamp() < deadline;
        }

        if (IsDone)
        {
            return;
        }

        bool isOver = arrived.IsCompleted && rest.IsEmpty;
        transfer.Body.AdvanceTo(rest.Start);
        if (isOver)
        {
            if (transfer.Error == null)
            {
                Handler?.CompleteContent();
            }

            Finish(transfer.Error);
        }
    }

    private int Take(ReadOnlySequence<byte> data)
    {
        if (Handler == null)
        {
            _collected.Write(data.FirstSpan);
            _received += data.FirstSpan.Length;
            return data.FirstSpan.Length;
        }

        int length = (int)Math.Min(data.Length, Handler.Buffer.Length);
        data.Slice(0, length).CopyTo(Handler.Buffer);
        _received += length;
        if (!Handler.ReceiveData(Handler.Buffer, length))
        {
            Finish("The receiver refused the data");
        }

        return length;
    }

    private void Finish(string? transportError)
    {
        if (IsDone)
        {
            return;
        }

        _isDone = true;
        TransportError = transportError;
        Bytes = _collected.ToArray();
        _collected.SetLength(0);
        _collected.Capacity = 0;
        _transfer?.Dispose();
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(_method, Url) { Content = _body == null ? null : new ByteArrayContent(_body) };
        foreach ((string name, string value) in _headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                message.Content?.Headers.Add(name, value);
            }
            else
            {
                message.Headers.Add(name, value);
            }
        }

        return message;
    }
}
