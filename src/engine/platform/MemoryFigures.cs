using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>The process's memory in bytes. The native figures are null where the C library does not give them.</summary>
/// <param name="ManagedUsed">What managed objects take, garbage included.</param>
/// <param name="ManagedHeap">
/// What the collector held at its last collection, which may be less than what is in use since; null before the first.
/// </param>
/// <param name="NativeUsed">What the native heap has handed out.</param>
/// <param name="NativeHeap">What the native heap has taken from the system.</param>
public readonly unsafe record struct MemoryFigures(long ManagedUsed, long? ManagedHeap, long? NativeUsed, long? NativeHeap)
{
    private static readonly nint HeapQuery =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out nint address) ? address : 0;

    private static readonly Dictionary<Type, long> InstanceSizes = [];
    private static (int Collections, long Bytes) s_committed;

    public long? TotalAllocated => ManagedUsed + NativeUsed;

    /// <summary>What is in use is reserved too, even where the collector has not counted it yet.</summary>
    public long? TotalReserved => Math.Max(ManagedHeap ?? 0, ManagedUsed) + NativeHeap;

    public long? UnusedReserved => TotalReserved - TotalAllocated;

    /// <summary>The managed figures alone, which are cheap to read.</summary>
    public static MemoryFigures ReadManaged()
    {
        // Asking the collector allocates, and its answer changes only when it has run.
        if (s_committed.Collections != GC.CollectionCount(0))
        {
            s_committed = (GC.CollectionCount(0), GC.GetGCMemoryInfo().TotalCommittedBytes);
        }

        long? heap = s_committed.Collections > 0 ? s_committed.Bytes : null;
        return new MemoryFigures(GC.GetTotalMemory(forceFullCollection: false), heap, null, null);
    }

    public static MemoryFigures Read()
    {
        if (HeapQuery == 0)
        {
            return ReadManaged();
        }

        HeapReport heap = ((delegate* unmanaged<HeapReport>)HeapQuery)();
        return ReadManaged() with { NativeUsed = heap.InUse + heap.Mapped, NativeHeap = heap.Arena + heap.Mapped };
    }

    /// <summary>
    /// What an object takes with its own fields and its bulk data; the lists and texts it refers to are not counted.
    /// </summary>
    public static long SizeOf(EngineObject target)
    {
        Type type = target.GetType();
        if (!InstanceSizes.TryGetValue(type, out long size))
        {
            // The runtime tells a class's size only by allocating one, and the first time it allocates more besides.
            RuntimeHelpers.GetUninitializedObject(type);
            long before = GC.GetAllocatedBytesForCurrentThread();
            RuntimeHelpers.GetUninitializedObject(type);
            InstanceSizes[type] = size = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return size + target.MemorySize;
    }

    /// <summary>The C library's record of ten counts, of which three matter here.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(long))]
    private struct HeapReport
    {
        [FieldOffset(0)]
        public long Arena;
        [FieldOffset(4 * sizeof(long))]
        public long Mapped;
        [FieldOffset(7 * sizeof(long))]
        public long InUse;
    }
}
