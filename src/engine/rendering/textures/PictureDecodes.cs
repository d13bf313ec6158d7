using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>
/// Pictures decoded on workers between the reading of their textures and the first need of their pixels, so that a screen that
/// shows several waits for the slowest of them rather than for each in turn. A decode serves one reading of its file.
/// </summary>
internal static class PictureDecodes
{
    private static readonly ConditionalWeakTable<byte[], Decode> Started = new();

    /// <summary>Starts decoding the file on a worker, unless that has already begun.</summary>
    public static void Begin(byte[] file)
    {
        var decode = new Decode(file);
        if (Started.TryAdd(file, decode))
        {
            ThreadPool.UnsafeQueueUserWorkItem(static decode => decode.Run(), decode, preferLocal: false);
        }
    }

    /// <summary>The decoded picture, from its worker if one began on it, else decoded here.</summary>
    /// <inheritdoc cref="Picture.Decode" path="/exception"/>
    public static Picture Take(byte[] file) =>
        Started.TryGetValue(file, out Decode? decode) && Started.Remove(file) ? decode.Result() : Picture.Decode(file);

    /// <summary>One decode, done by its worker or, when that has not begun, by the thread that needs the picture.</summary>
    private sealed class Decode(byte[] file)
    {
        private readonly TaskCompletionSource<Picture> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _claimed;

        public void Run()
        {
            if (Interlocked.Exchange(ref _claimed, 1) != 0)
            {
                return;
            }

            try
            {
                _done.SetResult(Picture.Decode(file));
            }
            catch (Exception fault)
            {
                _done.SetException(fault);
            }
        }

        /// <summary>The picture, or the decoder's own exception, thrown again here.</summary>
        public Picture Result()
        {
            Run();
            return _done.Task.GetAwaiter().GetResult();
        }
    }
}
