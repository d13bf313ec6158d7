using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>The requests under way in this run.</summary>
internal sealed class HttpTraffic : IDisposable
{
    // Half a frame at 60 frames a second: downloads go as fast as they can without costing the game its pace.
    private static readonly long FrameBudget = Stopwatch.Frequency / 120;

    private readonly List<HttpRequest> _requests = [];

    public void Add(HttpRequest request) => _requests.Add(request);

    /// <summary>Gives every request what arrived for it since the last frame.</summary>
    public void Deliver()
    {
        long deadline = Stopwatch.GetTimestamp() + FrameBudget;
        for (int i = 0; i < _requests.Count; i++)
        {
            _requests[i].Deliver(deadline);
        }

        _requests.RemoveAll(static request => request.IsDone);
    }

    public void Dispose() => _requests.ForEach(static request => request.Abort());
}
