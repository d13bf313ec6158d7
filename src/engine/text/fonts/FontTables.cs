/*
 * Vets a font file's bytes before Typeface hands them to the outline reader. Check first builds a
 * map from table tag to place out of the table directory, then uses it to test the glyph count,
 * the horizontal metrics, the character maps and, where there are outlines, their locations. Reads
 * of fields at computed places go through Field and Slice, which test the bounds first. The first
 * fault ends the check with an InvalidDataException that names the part concerned.
 */
using System.Buffers.Binary;

namespace Orvin.Engine;

/// <summary>
/// Checks the parts of a font file that the outline reader trusts. It reads through raw pointers, so a truncated or damaged
/// file would read beyond its end and end the process.
/// </summary>
internal static class FontTables
{
    private const int RecordLength = 16;

    /// <summary>Throws for a file whose tables do not fit, and returns the number of glyphs.</summary>
    /// <param name="start">Where the font's table directory begins, for a font inside a collection.</param>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static int Check(byte[] file, int start)
    {
        ReadOnlySpan<byte> bytes = file;
        int count = Field(bytes, start + 4, 2, "table directory");
        Dictionary<string, (int Offset, int Length)> tables = [];
        for (int i = 0; i < count; i++)
        {
            int record = start + 12 + (i * RecordLength);
            string tag = System.Text.Encoding.ASCII.GetString(Slice(bytes, record, RecordLength, "table directory")[..4]);
            // The slice taken for the tag has already proved that all 16 bytes of the record are
            // there, so these two reads need no test of their own.
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(bytes[(record + 8)..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes[(record + 12)..]);
            // The sum is taken in 64 bits because two large 32-bit values could wrap round to a
            // small one. Once it fits the file's length, both casts to int are lossless. A
            // repeated tag keeps its last record.
            tables[tag] = (long)offset + length <= file.Length
                ? ((int)offset, (int)length)
                : throw Damaged($"its table '{tag}' lies beyond its end");
        }

        int glyphs = Field(Table(bytes, tables, "maxp", 6), 4, 2, "maxp");
        int longMetrics = Field(Table(bytes, tables, "hhea", 36), 34, 2, "hhea");
        int metrics = Table(bytes, tables, "hmtx", 0).Length;
        // A long metric takes 4 bytes and each remaining glyph 2: 100 glyphs with 40 long metrics
        // need 160 + 120 = 280 bytes.
        if (longMetrics == 0 || longMetrics > glyphs || metrics < (4 * longMetrics) + (2 * (glyphs - longMetrics)))
        {
            throw Damaged("its horizontal metrics do not cover its glyphs");
        }

        CheckMaps(Table(bytes, tables, "cmap", 4));
        if (tables.ContainsKey("glyf"))
        {
            int isLong = Field(Table(bytes, tables, "head", 54), 50, 2, "head");
            CheckLocations(Table(bytes, tables, "loca", 0), Table(bytes, tables, "glyf", 0).Length, glyphs, isLong);
        }

        return glyphs;
    }

    /// <summary>
    /// The least length covers the fields that the caller reads at fixed places; 0 asks only that
    /// the table exists, its size being tested later.
    /// </summary>
    private static ReadOnlySpan<byte> Table(
        ReadOnlySpan<byte> bytes, Dictionary<string, (int Offset, int Length)> tables, string tag, int least) =>
        tables.TryGetValue(tag, out var table) && table.Length >= least
            ? bytes.Slice(table.Offset, table.Length)
            : throw Damaged($"it has no whole table '{tag}'");

    private static void CheckMaps(ReadOnlySpan<byte> maps)
    {
        int count = Field(maps, 2, 2, "cmap");
        for (int i = 0; i < count; i++)
        {
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(Slice(maps, 4 + (i * 8) + 4, 4, "cmap"));
            // Offsets count from the start of the map table. One too large for an int is capped,
            // and Field then refuses it as out of bounds.
            int at = (int)Math.Min(offset, int.MaxValue);
            int format = Field(maps, at, 2, "cmap");

            // Formats from 8 up give their length in 32 bits, all but 14 after a reserved field.
            long length = format switch
            {
                14 => (uint)Field(maps, at + 2, 4, "cmap"),
                >= 8 => (uint)Field(maps, at + 4, 4, "cmap"),
                _ => Field(maps, at + 2, 2, "cmap"),
            };
            if (at + length > maps.Length)
            {
                throw Damaged("a character map lies beyond its table");
            }
        }
    }

    private static void CheckLocations(ReadOnlySpan<byte> locations, int outlines, int glyphs, int isLong)
    {
        int size = isLong == 0 ? 2 : 4;
        if (locations.Length < (glyphs + 1L) * size)
        {
            throw Damaged("its glyph locations do not cover its glyphs");
        }

        // There is one location more than there are glyphs, since the last marks the end of the
        // last outline. Short locations are stored halved, so 150 means byte 300.
        for (int i = 0; i <= glyphs; i++)
        {
            long place = size == 2 ? BinaryPrimitives.ReadUInt16BigEndian(locations[(i * 2)..]) * 2L
                : BinaryPrimitives.ReadUInt32BigEndian(locations[(i * 4)..]);
            if (place > outlines)
            {
                throw Damaged("a glyph lies beyond its outlines");
            }
        }
    }

    /// <summary>
    /// Four-byte values above int.MaxValue come back negative, so callers that read a length cast
    /// the result to uint to regain it.
    /// </summary>
    private static int Field(ReadOnlySpan<byte> bytes, int at, int length, string part)
    {
        ReadOnlySpan<byte> field = Slice(bytes, at, length, part);
        return length == 2 ? BinaryPrimitives.ReadUInt16BigEndian(field) : (int)BinaryPrimitives.ReadUInt32BigEndian(field);
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, int at, int length, string part) =>
        at >= 0 && (long)at + length <= bytes.Length ? bytes.Slice(at, length) : throw Damaged($"its {part} is cut short");

    private static InvalidDataException Damaged(string fault) => new($"The font file is damaged: {fault}.");
}
