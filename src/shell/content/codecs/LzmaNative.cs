using System.Runtime.InteropServices;

namespace Orvin.Content;

/// <summary>The system's LZMA library: its decoder of the LZMA-alone container, driven a buffer at a time.</summary>
internal static unsafe partial class LzmaNative
{
    /// <summary>The file of the library that <see cref="LzmaHelper.LIB_NAME"/> names (Debian: liblzma5).</summary>
    private const string Library = "liblzma.so.5";

    private const int Ok = 0;
    private const int Run = 0;

    /// <summary>
    /// Decodes a container whose header is given apart from its stream, into <paramref name="plain"/>, which is grown as
    /// the stream fills it, never beyond the size that the header declares.
    /// </summary>
    /// <returns>How many bytes were decoded before the end or the damage.</returns>
    public static int Decode(ReadOnlySpan<byte> header, ReadOnlySpan<byte> body, int size, ref byte[] plain, long growTo)
    {
        Stream stream = default;
        try
        {
            if (lzma_alone_decoder(&stream, ulong.MaxValue) != Ok)
            {
                return 0;
            }

            fixed (byte* head = header)
            fixed (byte* input = body)
            {
                // The header goes first, and the stream's bytes once the library has taken all of it.
                stream.NextIn = head;
                stream.AvailableIn = (nuint)header.Length;
                bool isInBody = false;
                while ((int)stream.TotalOut < size)
                {
                    if (!isInBody && stream.AvailableIn == 0)
                    {
                        stream.NextIn = input;
                        stream.AvailableIn = (nuint)body.Length;
                        isInBody = true;
                    }

                    int decoded = (int)stream.TotalOut;
                    if (decoded == plain.Length)
                    {
                        Array.Resize(ref plain, (int)Math.Min(size, Math.Max(decoded * 4L, growTo)));
                    }

                    int result;
                    fixed (byte* output = plain)
                    {
                        stream.NextOut = output + decoded;
                        stream.AvailableOut = (nuint)(Math.Min(plain.Length, size) - decoded);
                        result = lzma_code(&stream, Run);
                    }

                    // Without input left, a stream that has not ended is cut short; the library would only ask for more.
                    if (result != Ok || (isInBody && stream.AvailableIn == 0 && stream.AvailableOut != 0))
                    {
                        break;
                    }
                }

                return (int)stream.TotalOut;
            }
        }
        finally
        {
            // Also after a failed start, which may have taken memory.
            lzma_end(&stream);
        }
    }

    [LibraryImport(Library)]
    private static partial int lzma_alone_decoder(Stream* stream, ulong memoryLimit);

    [LibraryImport(Library)]
    private static partial int lzma_code(Stream* stream, int action);

    [LibraryImport(Library)]
    private static partial void lzma_end(Stream* stream);

    /// <summary>The library's stream record: the buffers and counts first, then its own state and reserved fields.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Stream
    {
        public byte* NextIn;
        public nuint AvailableIn;
        public ulong TotalIn;
        public byte* NextOut;
        public nuint AvailableOut;
        public ulong TotalOut;
        public nint Allocator;
        public nint Internal;
        public nint Reserved1;
        public nint Reserved2;
        public nint Reserved3;
        public nint Reserved4;
        public ulong SeekPosition;
        public ulong Reserved5;
        public nuint Reserved6;
        public nuint Reserved7;
        public int Reserved8;
        public int Reserved9;
    }
}
