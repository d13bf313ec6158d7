/*
 * Shows memory figures in two sections, read afresh at each draw. The Lua section appears only
 * while ShowLuaMemory is set, and its numbers are those that the console window last stored in its
 * static properties.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>The page of memory figures.</summary>
    public sealed class ProfilerInfoWindow : ScrollWindowBase
    {
        private const float KBSize = 1024;
        private const float MBSize = 1024 * 1024;

        protected override void OnDrawScrollableWindow()
        {
            using (BeginSection("<b>Orvin Profiler</b>"))
            {
                // One reading serves all the rows of this section.
                MemoryFigures memory = MemoryFigures.Read();
                DrawBytes("托管内存使用:", memory.ManagedUsed);
                DrawBytes("托管堆大小:", memory.ManagedHeap);
                DrawBytes("堆内存使用:", memory.NativeUsed);
                DrawBytes("总内存分配:", memory.TotalAllocated);
                DrawBytes("总预留内存:", memory.TotalReserved);
                DrawBytes("未使用内存:", memory.UnusedReserved);

                // The engine has no allocator for temporary memory.
                DrawBytes("临时内存:", null);
            }

            if (ShowLuaMemory)
            {
                using GuiScope section = BeginSection("<b>Lua Profiler</b>");
                // The size is in KB, so dividing by 1024 gives MB: 2560 shows as 2.500 MB.
                DrawItem("Lua内存:", $"{luaMemorySize / KBSize:F3} MB");
                // Already a rate per second, and negative when the heap has shrunk.
                DrawItem("Lua内存(单位秒):", $"{luaMemoryDelta} KB");
            }
        }

        /// <summary>
        /// A figure that is missing is passed on as null instead of being shown as zero. MBSize is
        /// a float, so fractions survive: 1572864 bytes give 1.500 MB.
        /// </summary>
        private static void DrawBytes(string title, long? bytes) =>
            DrawItem(title, bytes is null ? null : $"{bytes / MBSize:F3} MB");
    }
}
