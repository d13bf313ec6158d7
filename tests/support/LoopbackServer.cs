using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvin.Testing;

/// <summary>
/// A real HTTP server on loopback that answers as a test tells it to, badly if need be, and remembers what it was asked.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();

    public LoopbackServer(Func<ServerRequest, ServerReply> answer)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = Task.Run(Listen);
    }

    /// <summary>The server's root, without a closing slash.</summary>
    public string Address { get; }

    public Func<ServerRequest, ServerReply> Answer { get; set; }

    public ConcurrentQueue<ServerRequest> Requests { get; } = new();

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private static ServerRequest Read(Stream connection)
    {
        // Latin-1 maps bytes to characters one to one, so the reader's buffering loses nothing of the body.
        var reader = new StreamReader(connection, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        string[] start = reader.ReadLine()?.Split(' ') ?? throw new EndOfStreamException();
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        reader.ReadBlock(body);
        return new ServerRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }

    private async Task Listen()
    {
        while (true)
        {
            TcpClient client = await _listener.AcceptTcpClientAsync(_closing.Token);
            _ = Task.Factory.StartNew(() => Serve(client), TaskCreationOptions.LongRunning);
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            ServerRequest request = Read(client.GetStream());
            Requests.Enqueue(request);
            Answer(request).WriteTo(client.GetStream(), _closing.Token);
        }
    }
}

/// <summary>What a <see cref="LoopbackServer"/> was asked. The target is the path with its query.</summary>
public sealed record ServerRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The first byte asked for, when the request names a range.</summary>
    public int? RangeStart => Headers.TryGetValue("Range", out string? range) ? int.Parse(range.Split('=', '-')[1]) : null;
}
