namespace Orvin.Engine;

/// <summary>
/// Receives a reply's body piece by piece, on the main thread, so that it is never held whole. An exception from any
/// notification ends the request with a transport error.
/// </summary>
/// <param name="buffer">Holds each piece in turn.</param>
public abstract class StreamingHandler(byte[] buffer)
{
    internal byte[] Buffer { get; } = buffer;

    /// <summary>The reply has begun. By default this passes on the content length, when there is one.</summary>
    public virtual void ReceiveReply(HttpReply reply)
    {
        if (reply.ContentLength is { } length)
        {
            ReceiveContentLength(length);
        }
    }

    public abstract void ReceiveContentLength(long contentLength);

    /// <summary>Takes the next piece; answering false stops the transfer.</summary>
    public abstract bool ReceiveData(byte[]? data, int dataLength);

    /// <summary>The transfer has ended normally and every piece was taken.</summary>
    public abstract void CompleteContent();
}
