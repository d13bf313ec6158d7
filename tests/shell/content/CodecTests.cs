/*
 * Checks the codecs for game content: LZMA, zip, MD5, AES and packed floats. Round trips start
 * from Noise, which makes repeatable bytes, and Pack, which compresses them; other tests compare
 * with fixed digests, a known cipher block or the xz program, which must be installed. Damaged
 * input is made by cutting or changing good output, and the tests then look at both the reported
 * failure and the files left behind. Each test works in its own temporary folder, removed by
 * Dispose.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Orvin.Content;

namespace Orvin.Shell.Tests;

public sealed class CodecTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1, 256)]
    [InlineData(100_000, 256)]
    [InlineData(100_000, 4)]
    [InlineData(500_000, 1)]
    public void LZMA_restores_what_it_packed_into_an_exact_or_a_longer_buffer(int length, int alphabet)
    {
        byte[] plain = Noise(length, alphabet);
        // A one-byte buffer is too short for the larger cases, so Uncompress must replace it
        // through the ref with one of just the right length. A longer buffer is kept, and its last
        // 10 bytes stay zero, which is why callers need the returned length.
        byte[] exact = [0];
        byte[] longer = new byte[length + 10];

        Assert.Equal(length, LzmaHelper.Uncompress(Pack(plain), ref exact));
        Assert.Equal(length, LzmaHelper.Uncompress(Pack(plain), ref longer));
        Assert.Equal(plain, exact);
        Assert.Equal([.. plain, .. new byte[10]], longer);
    }

    [Fact]
    public void What_the_packer_writes_xz_reads()
    {
        byte[] plain = Noise(100_000, 16);
        string packed = _folder.Write("packed", Pack(plain));
        var start = new ProcessStartInfo("xz", ["--format=lzma", "--decompress", "--stdout", packed]) { RedirectStandardOutput = true };
        using var output = new MemoryStream();

        using (Process xz = Process.Start(start)!)
        {
            // The output is drained before the wait: xz would block on a full pipe and never exit
            // if the order were turned round.
            xz.StandardOutput.BaseStream.CopyTo(output);
            xz.WaitForExit();
            Assert.Equal(0, xz.ExitCode);
        }

        Assert.Equal(plain, output.ToArray());
    }

    [Fact]
    public void A_truncated_container_fails_and_keeps_the_file_it_would_have_replaced()
    {
        byte[] packed = Pack(Noise(3000, 16));
        string target = _folder.Write("target", "old");
        // The LZMA header takes 13 bytes, 5 of properties and 8 of size, so the cuts fall before,
        // inside, right at the end of and just after it, and then early and late in the data.
        foreach (int length in (int[])[0, 5, 12, 13, 14, 100, packed.Length - 100, packed.Length - 6])
        {
            Assert.False(LzmaHelper.Uncompress(_folder.Write("packed", packed[..length]), target), $"cut to {length}");
        }

        Assert.Equal("old", File.ReadAllText(target));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(2_000_000_000)]
    public void A_size_that_the_stream_cannot_give_fails_without_being_allocated(long claim)
    {
        byte[] packed = Pack(Noise(3000, 16));
        // Offset 1 holds the dictionary size and offset 5 the unpacked size. Both are claims of
        // the header alone, and neither may decide how much is allocated.
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(1), int.MaxValue);
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), claim);
        byte[] plain = [];
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, LzmaHelper.Uncompress(packed, ref plain));
        // The counter covers this thread only, so tests running beside this one do not disturb it.
        // The bound of 40 million lies far below the claimed two billion.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 40_000_000);
    }

    [Fact]
    public void A_folder_survives_a_zip_and_back_without_its_litter()
    {
        _folder.Write("in/a.txt", "a");
        _folder.Write("in/in/b.txt", "b");
        _folder.Write("in/a.txt.meta", "litter");
        _folder.Write("in/in/.DS_Store", "litter");
        // The old content is longer than the new "a", so leftovers would show if the file were
        // overwritten without being shortened.
        _folder.Write("out/a.txt", "an older and longer file");
        int[] progress = [0];

        ZipHelper.Pack(_folder["in"], _folder["all.zip"]);

        Assert.True(ZipHelper.Unpack(_folder["all.zip"], _folder["out"], progress));
        Assert.Equal((2, 2), (ZipHelper.GetTotalFiles(_folder["all.zip"]), progress[0]));
        Assert.Equal(("a", "b"), (File.ReadAllText(_folder["out/a.txt"]), File.ReadAllText(_folder["out/in/b.txt"])));
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("a/../../out-evil/b")]
    [InlineData("..\\evil")]
    [InlineData("/tmp/evil")]
    public void A_zip_with_an_escaping_entry_writes_nothing(string name)
    {
        using (ZipArchive zip = ZipFile.Open(_folder["bad.zip"], ZipArchiveMode.Create))
        {
            // The harmless entry comes first, so finding only the zip afterwards proves that the
            // names are checked before anything is written.
            zip.CreateEntry("good");
            zip.CreateEntry(name);
        }

        Assert.False(ZipHelper.Unpack(_folder["bad.zip"], _folder["out"], [0]));
        Assert.Equal([_folder["bad.zip"]], FileHelper.GetAllChildFiles(_folder.Path, null));
    }

    [Fact]
    public void A_damaged_zip_entry_never_replaces_the_old_file()
    {
        ZipHelper.PackFile(_folder.Write("a", Noise(1000, 256)), _folder["a.zip"], append: false, null);
        byte[] zip = File.ReadAllBytes(_folder["a.zip"]);
        // Random bytes hardly shrink, so position 500 lies within the data of the single entry and
        // not in the zip's directory.
        zip[500] ^= 1;
        _folder.Write("out/a", "old");

        Assert.False(ZipHelper.Unpack(_folder.Write("a.zip", zip), _folder["out"], [0]));
        // Listing the whole folder also shows that no half-written staging file stays beside the
        // old one.
        Assert.Equal(["old"], Directory.GetFiles(_folder["out"]).Select(File.ReadAllText));
    }

    [Fact]
    public void Only_the_digest_of_a_text_keeps_its_leading_zeros()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Md5Helper.GetMd5("abc"));
        // The overload for bytes and the one for files write each byte without its leading zero:
        // 90 01 50 becomes 90150. Their results can be shorter than 32 characters and must not be
        // compared with a digest of the usual form.
        Assert.Equal("90150983cd24fb0d6963f7d28e17f72", Md5Helper.GetMd5("abc"u8.ToArray()));
        Assert.Equal("d41d8cd98f0b24e980998ecf8427e", Md5Helper.GetFileMd5(_folder.Write("empty", "")));
        Assert.Equal("", Md5Helper.GetFileMd5(_folder["missing"]));
    }

    [Fact]
    public void The_cipher_is_AES_CBC_with_padding_and_a_request_reports_its_failure()
    {
        using var game = new HeadlessGame();
        byte[] key = Convert.FromHexString("2b7e151628aed2a6abf7158809cf4f3c");
        byte[] iv = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");
        byte[] plain = Convert.FromHexString("6bc1bee22e409f96e93d7e117393172a");

        byte[] secret = CryptographHelper.Encrypt(plain, key, iv);
        CryptoRequest good = CryptoRequest.CreateAndDecrypt(secret, key, iv);
        // 20 bytes are no whole number of 16-byte blocks, so decryption must fail, and the request
        // turns that into an error text instead of an exception.
        CryptoRequest bad = CryptoRequest.CreateAndDecrypt(secret[..20], key, iv);
        game.StepUntil(() => good.isDone && bad.isDone);

        // Padding adds a full block when the input already fills its last one, so 16 bytes become
        // 32.
        Assert.Equal((32, "766e1d2344cee6c9f973e46b917fd80f"), (secret.Length, Convert.ToHexStringLower(secret[..16])));
        Assert.Equal(plain, good.bytes);
        Assert.True(bad is { bytes: null, error.Length: > 0 });
        // Without the second block the plain text ends in 0x2a, or 42, which is no valid padding
        // length for blocks of 16.
        Assert.Throws<CryptographicException>(() => CryptographHelper.Decrypt(secret[..16], key, iv));
    }

    [Fact]
    public void Packed_floats_are_read_in_whole_records()
    {
        // These are 13 bytes: one pair of floats with 5 bytes over, or three floats with 1 over.
        // The rest is dropped each time.
        byte[] bytes = [.. MemoryMarshal.AsBytes([-1.75f, 2.9f, 3f]), 0xFF];
        List<Vector2> points = [];

        MyPacker.UnpackToVector2s(bytes, points);
        // Seven bytes hold no whole pair, so nothing is added, and the point from the call before
        // stays in the list.
        MyPacker.UnpackToVector2s(bytes[..7], points);

        Assert.Equal([new Vector2(-1.75f, 2.9f)], points);
        // The floats are cut toward zero, not rounded: -1.75 gives -1 and 2.9 gives 2.
        Assert.Equal([-1, 2, 3], MyPacker.UnpackToInts(bytes));
        Assert.Equal([new Vector3(-1.75f, 2.9f, 3)], MyPacker.UnpackToVector3s(bytes));
    }

    private static byte[] Noise(int length, int alphabet)
    {
        // The length is the seed, so a failing case fails again with the same bytes. A smaller
        // alphabet gives more repetition, and an alphabet of 1 gives only zeros.
        var random = new Random(length);
        return [.. Enumerable.Range(0, length).Select(_ => (byte)random.Next(alphabet))];
    }

    private static byte[] Pack(byte[] plain)
    {
        byte[] packed = [];
        LzmaHelper.Compress(plain, ref packed);
        return packed;
    }
}
