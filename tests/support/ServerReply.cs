using System.Text;

namespace Orvin.Testing;

/// <summary>An answer of a <see cref="LoopbackServer"/>.</summary>
public sealed record ServerReply(int Status, ReadOnlyMemory<byte> Body)
{
    public ServerReply(int status, string text = "")
        : this(status, Encoding.UTF8.GetBytes(text))
    {
    }

    public string? ContentRange { get; init; }

    public bool NamesLength { get; init; } = true;

    /// <summary>Sends only this many bytes of the body.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Keeps the line open after the last byte sent, until the server is disposed.</summary>
    public bool Stalls { get; init; }

    /// <summary>A pause before every 16 KB, which makes a slow line.</summary>
    public TimeSpan Pace { get; init; }

    /// <summary>What a well-behaved file server answers: the range that was asked for, or the whole.</summary>
    public static ServerReply File(ServerRequest request, byte[] file) => request.RangeStart switch
    {
        null => new ServerReply(200, file),
        int start when start >= file.Length => new ServerReply(416, "beyond the end"),
        int start =>
            new ServerReply(206, file.AsMemory(start)) { ContentRange = $"bytes {start}-{file.Length - 1}/{file.Length}" },
    };

    internal void WriteTo(Stream connection, CancellationToken closing)
    {
        string length = NamesLength ? $"Content-Length: {Body.Length}\r\n" : "";
        string range = ContentRange == null ? "" : $"Content-Range: {ContentRange}\r\n";
        connection.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {Status} Status\r\nConnection: close\r\n{length}{range}\r\n"));
        int piece = Pace == TimeSpan.Zero ? int.MaxValue : 16 * 1024;
        ReadOnlySpan<byte> rest = Body.Span[..(CutAfter ?? Body.Length)];
        while (!rest.IsEmpty)
        {
            int count = Math.Min(piece, rest.Length);
            Thread.Sleep(Pace);
            connection.Write(rest[..count]);
            rest = rest[count..];
        }

        if (Stalls)
        {
            closing.WaitHandle.WaitOne();
        }
    }
}
