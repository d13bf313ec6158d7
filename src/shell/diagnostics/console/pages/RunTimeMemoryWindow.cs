/*
 * Takes a snapshot of the loaded objects of type T when its button is pressed, and draws that
 * snapshot until the next press. TakeSample copies each object's name, type and size, sorts the
 * copies and marks neighbours that are equal in all three. OnDrawScrollableWindow then draws the
 * totals and the first rows. SampleComparer serves both steps: it sets the order and decides what
 * counts as a duplicate.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>
    /// The page that lists, on request, the loaded objects of one kind, largest first, and marks likely duplicates.
    /// </summary>
    public sealed class RunTimeMemoryWindow<T> : ScrollWindowBase
        where T : EngineObject
    {
        /// <summary>
        /// Limits the rows drawn; the totals cover the whole sample.
        /// </summary>
        private const int ShowSampleCount = 300;
        private const float TypeWidth = 240, SizeWidth = 150, SizeHeadingWidth = 120;

        private readonly List<Sample> m_Samples = [];
        /// <summary>
        /// MinValue means that no sample has been taken yet.
        /// </summary>
        private DateTime m_SampleTime = DateTime.MinValue;
        private long m_SampleSize;
        private long m_DuplicateSampleSize;
        private int m_DuplicateSimpleCount;

        private static string Kind => typeof(T).Name;

        /// <summary>
        /// Each unit starts at 1024 of the one before: 1023 stays in bytes and 1536 gives 1.50 KB.
        /// The divisor is a float, or the fraction would be cut off.
        /// </summary>
        public static string GetSizeString(long bytes) => bytes switch
        {
            < 1L << 10 => $"{bytes} Bytes",
            < 1L << 20 => $"{bytes / (float)(1L << 10):F2} KB",
            < 1L << 30 => $"{bytes / (float)(1L << 20):F2} MB",
            < 1L << 40 => $"{bytes / (float)(1L << 30):F2} GB",
            _ => $"{bytes / (float)(1L << 40):F2} TB",
        };

        public void TakeSample()
        {
            m_SampleTime = DateTime.Now;
            m_Samples.Clear();
            // Keeps names and numbers rather than the objects, so the list does not hold on to
            // what it measures.
            m_Samples.AddRange(
                FindAll<T>().Select(each => new Sample(each.Name, each.GetType().Name, MemoryFigures.SizeOf(each))));
            // Puts equal samples next to each other, which the loop below relies on.
            m_Samples.Sort(SampleComparer);
            (m_SampleSize, m_DuplicateSampleSize, m_DuplicateSimpleCount) = (m_Samples.Sum(sample => sample.Size), 0, 0);
            for (int i = 1; i < m_Samples.Count; i++)
            {
                // Starts at the second sample, and the first of a run is not marked: three equal
                // textures of 2 MB count as two duplicates with 4 MB. The comparer ignores
                // Highlight, so a marked sample still equals the next one.
                if (SampleComparer(m_Samples[i - 1], m_Samples[i]) == 0)
                {
                    m_Samples[i] = m_Samples[i] with { Highlight = true };
                    m_DuplicateSampleSize += m_Samples[i].Size;
                    m_DuplicateSimpleCount++;
                }
            }
        }

        protected override void OnDrawScrollableWindow()
        {
            using GuiScope section = BeginSection($"<b>{Kind}内存详情:</b>");
            if (Gui.Button($"获取{Kind}当前详情"))
            {
                // Runs before the list is drawn, so the new sample shows in the same pass.
                TakeSample();
            }

            Gui.Gap(spaceHeight);
            if (m_SampleTime == DateTime.MinValue)
            {
                Gui.Label($"<b>点击按钮获取当前{Kind}详情</b>");
                Gui.Gap(spaceHeight);
                return;
            }

            string total = $"{m_Samples.Count} {Kind}s ({GetSizeString(m_SampleSize)})";
            // When duplicates were found, their number and size take the place of the sample's
            // time.
            Gui.Label(m_DuplicateSimpleCount > 0
                ? $"<b>{total}, 可能重复:{m_DuplicateSimpleCount} {Kind}s ({GetSizeString(m_DuplicateSampleSize)})</b>"
                : $"<b>[{m_SampleTime:yyyy-MM-dd HH:mm:ss}]: {total}</b>");
            if (m_Samples.Count > 0)
            {
                DrawHeadings();
            }

            foreach (Sample sample in m_Samples.Take(ShowSampleCount))
            {
                using GuiScope row = Gui.Row();
                Gui.Label(sample.Mark(sample.Name));
                Gui.Label(sample.Mark(sample.Type), sizing: new Sizing(TypeWidth));
                Gui.Label(sample.Mark(GetSizeString(sample.Size)), sizing: new Sizing(SizeWidth));
            }
        }

        /// <summary>
        /// Larger sizes come first because b is compared with a; type and name break ties. The
        /// result is 0 only if all three are equal.
        /// </summary>
        private static int SampleComparer(Sample a, Sample b) => a.Size != b.Size ? b.Size.CompareTo(a.Size)
            : a.Type != b.Type ? string.CompareOrdinal(a.Type, b.Type)
            : string.CompareOrdinal(a.Name, b.Name);

        private static void DrawHeadings()
        {
            using GuiScope row = Gui.Row();
            Gui.Label($"<b>{Kind} 名字</b>");
            Gui.Label("<b>类型</b>", sizing: new Sizing(TypeWidth));

            // As wide as the sizes below, so that the columns line up.
            using GuiScope cell = Gui.Column(sizing: new Sizing(SizeWidth));
            // The heading is narrower than its cell, and the cell keeps the column's full width.
            Gui.Label("<b>大小</b>", sizing: new Sizing(SizeHeadingWidth));
        }

        private readonly record struct Sample(string Name, string Type, long Size, bool Highlight = false)
        {
            public string Mark(string text) => Highlight ? $"<color=yellow>{text}</color>" : text;
        }
    }
}
