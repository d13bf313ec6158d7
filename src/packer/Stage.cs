using System.Runtime.ExceptionServices;

namespace Orvin.Packer;

/// <summary>One stage of packing, which counts its steps out to the progress listener.</summary>
internal sealed class Stage(string name, int total, Action<PackProgress>? progress)
{
    private readonly Lock _reporting = new();
    private int _done;

    /// <summary>
    /// Works on all items in parallel. Of several faults the first item's is thrown, whichever thread was quicker.
    /// </summary>
    public static TResult[] Run<T, TResult>(
        string name, IReadOnlyList<T> items, Action<PackProgress>? progress, Func<T, TResult> work)
    {
        var stage = new Stage(name, items.Count, progress);
        var results = new TResult[items.Count];
        var faults = new ExceptionDispatchInfo?[items.Count];
        Parallel.For(0, items.Count, i =>
        {
            try
            {
                results[i] = work(items[i]);
                stage.Step();
            }
            catch (Exception fault)
            {
                faults[i] = ExceptionDispatchInfo.Capture(fault);
            }
        });
        Array.Find(faults, fault => fault is not null)?.Throw();
        return results;
    }

    public void Step()
    {
        lock (_reporting)
        {
            progress?.Invoke(new PackProgress(name, ++_done, total));
        }
    }
}
