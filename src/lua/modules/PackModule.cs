/*
 * Turns Lua values into binary records and back, driven by a format string. Parse expands the
 * format into one Field per value, with repeat count and byte order already worked out. Pack and
 * Unpack walk that sequence, the one writing through WriteText and Write, the other reading
 * through Read and Take. Parse is lazy, so an unknown letter raises its error only when the walk
 * reaches it. Open passes both functions to the pack script and returns that script's first
 * result.
 */
using System.Buffers;

namespace Orvin.Lua;

/// <summary>Binary records by format letters; docs/scripting.md lists them.</summary>
internal static class PackModule
{
    public static object? Open(LuaState state) =>
        state.LoadOwn("pack").CallOrThrow(LuaModules.Table(state, "pack", ("pack", Pack), ("unpack", Unpack)))[0];

    /// <summary><c>pack(format, ...)</c> returns the bytes.</summary>
    private static int Pack(LuaStack stack)
    {
        var output = new ArrayBufferWriter<byte>();
        // Argument 1 is the format, so the first field takes argument 2.
        int index = 2;
        foreach (Field field in Parse(stack.String(1)))
        {
            if (field.Letter is 'A' or 'z' or 'p' or 'P' or 'a')
            {
                WriteText(output, field, stack.Span(index), index);
            }
            else
            {
                // Numbers travel as raw bits, of which Write keeps the low Size bytes: -2 as 'h'
                // becomes FE FF in little-endian order.
                Write(output, field, field.Letter switch
                {
                    'f' => BitConverter.SingleToUInt32Bits((float)stack.Number(index)),
                    'd' or 'n' => BitConverter.DoubleToUInt64Bits(stack.Number(index)),
                    _ => (ulong)Fitted(stack.Integer<Int128>(index), field, index),
                });
            }

            index++;
        }

        return stack.PushBytes(output.WrittenSpan);
    }

    /// <summary><c>unpack(bytes, format, position)</c> returns the next position and the values of all complete fields.</summary>
    private static int Unpack(LuaStack stack)
    {
        ReadOnlySpan<byte> all = stack.Span(1);
        int start = stack.IsOmitted(3) ? 1 : stack.Integer<int>(3);
        // One past the last byte is allowed, because that is the position returned once all data
        // is consumed.
        ReadOnlySpan<byte> rest = start >= 1 && start <= all.Length + 1
            ? all[(start - 1)..]
            : throw new LuaArgumentException(3, "the position is outside the data");

        // The values go back in a table: a host function cannot be sure of room for many on the stack.
        List<object> values = [0];
        foreach (Field field in Parse(stack.String(2)))
        {
            if (Read(ref rest, field) is not { } value)
            {
                break;
            }

            values.Add(value);
        }

        // Read shortens the rest only for a complete field, so this is where the first unread
        // field starts: 10 bytes with 4 left give 7.
        values[0] = all.Length - rest.Length + 1;
        return stack.PushSequence(values);
    }

    /// <summary>
    /// Digits after a letter repeat it, but after 'A' they are the length of one string: "h3"
    /// yields three fields, "A3" a single one. A byte order mark holds for the fields after it, and
    /// little-endian applies until the first.
    /// </summary>
    private static IEnumerable<Field> Parse(string format)
    {
        bool bigEndian = false;
        for (int at = 0; at < format.Length;)
        {
            char letter = format[at++];
            // The search gives -1 when digits run to the end of the format, and then all that
            // remains is the count.
            int digits = format.AsSpan(at).IndexOfAnyExceptInRange('0', '9') is >= 0 and int end ? end : format.Length - at;
            int? count = digits == 0 ? null : int.Parse(format.AsSpan(at, digits));
            at += digits;
            if (letter is '<' or '>' or '=')
            {
                bigEndian = letter == '>' || (letter == '=' && !BitConverter.IsLittleEndian);
            }
            else if (letter == 'A')
            {
                yield return new Field(letter, count ?? -1, bigEndian);
            }
            else if (letter is not (' ' or ','))
            {
                for (int i = 0; i < (count ?? 1); i++)
                {
                    yield return new Field(letter, SizeOf(letter), bigEndian);
                }
            }
        }
    }

    private static int SizeOf(char letter) => letter switch
    {
        'z' => 0,
        'c' or 'b' or 'p' => 1,
        'h' or 'H' or 'P' => 2,
        'i' or 'I' or 'f' or 'a' => 4,
        'l' or 'L' or 'd' or 'n' => 8,
        _ => throw new LuaException($"unknown format letter '{letter}'"),
    };

    private static Int128 Fitted(Int128 value, Field field, int index)
    {
        // The range of an 8-byte field is 2^64, which only a wider type can hold. For 'h' the
        // range is 65536 and the least -32768, so 32767 passes and 32768 does not.
        Int128 range = Int128.One << (field.Size * 8), least = field.IsSigned ? -range / 2 : 0;
        return value >= least && value < least + range
            ? value
            : throw new LuaArgumentException(index, $"{value} does not fit '{field.Letter}'");
    }

    private static void WriteText(ArrayBufferWriter<byte> output, Field field, ReadOnlySpan<byte> text, int index)
    {
        // A zero byte inside a 'z' string would end it early on reading. An 'A' with a count takes
        // exactly that many bytes, with no padding or cutting.
        if (field.Letter == 'z' ? text.Contains((byte)0) : field is { Letter: 'A', Size: >= 0 } && text.Length != field.Size)
        {
            throw new LuaArgumentException(index, $"the string does not fit '{field.Letter}'");
        }

        if (field.Letter is 'p' or 'P' or 'a')
        {
            Write(output, field, (ulong)Fitted(text.Length, field, index));
        }

        output.Write(text);
        output.Write(field.Letter == 'z' ? "\0"u8 : []);
    }

    private static void Write(ArrayBufferWriter<byte> output, Field field, ulong bits)
    {
        // The span may be longer than asked for; only Advance decides how many bytes count as
        // written.
        Span<byte> bytes = output.GetSpan(field.Size);
        for (int i = 0; i < field.Size; i++)
        {
            bytes[field.Place(i)] = (byte)(bits >> (8 * i));
        }

        output.Advance(field.Size);
    }

    /// <summary>Takes one field from the front of the data; null, and nothing taken, when it is incomplete.</summary>
    private static object? Read(ref ReadOnlySpan<byte> data, Field field)
    {
        if (field.Letter is 'A' or 'z')
        {
            // Without a terminator IndexOf gives -1, which Take reports as incomplete. The
            // terminator is skipped but not returned.
            int length = field.Letter == 'z' ? data.IndexOf((byte)0) : field.Size < 0 ? data.Length : field.Size;
            return Take(ref data, 0, length, field.Letter == 'z' ? 1 : 0);
        }

        if (data.Length < field.Size)
        {
            return null;
        }

        ulong bits = 0;
        for (int i = 0; i < field.Size; i++)
        {
            bits |= (ulong)data[field.Place(i)] << (8 * i);
        }

        if (field.Letter is 'p' or 'P' or 'a')
        {
            // Take checks prefix and text together, so for 'p' the bytes 03 61 62 yield null and
            // the prefix stays unread.
            return Take(ref data, field.Size, (long)bits, 0);
        }

        // Shifting the field's top bit up to bit 63 and back spreads the sign: FFFE as 'h' moves
        // by 48 bits and returns as -2.
        int unused = 64 - (field.Size * 8);
        data = data[field.Size..];
        return field.Letter switch
        {
            'f' => BitConverter.UInt32BitsToSingle((uint)bits),
            'd' or 'n' => BitConverter.UInt64BitsToDouble(bits),
            _ => field.IsSigned ? (double)((long)(bits << unused) >> unused) : bits,
        };
    }

    private static byte[]? Take(ref ReadOnlySpan<byte> data, int before, long length, int after)
    {
        // A 4-byte prefix can announce up to 4294967295 bytes, hence the long; the cast to int
        // below happens only after the length is known to lie within the data.
        if (length < 0 || before + length > data.Length)
        {
            return null;
        }

        byte[] text = data.Slice(before, (int)length).ToArray();
        data = data[(before + text.Length + after)..];
        return text;
    }

    /// <param name="Size">The bytes of a number or of a string's length; for 'A' those of the string, or -1 for all.</param>
    private readonly record struct Field(char Letter, int Size, bool BigEndian)
    {
        public bool IsSigned => Letter is 'c' or 'h' or 'i' or 'l';

        /// <summary>Where a byte lies, counted from the least significant.</summary>
        public int Place(int significance) => BigEndian ? Size - 1 - significance : significance;
    }
}
