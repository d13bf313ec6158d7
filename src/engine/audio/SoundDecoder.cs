using NLayer;
using NVorbis;

namespace Orvin.Engine;

/// <summary>An open sound file of either format.</summary>
/// <param name="Read">Reads interleaved samples into (buffer, offset, count) and tells how many; 0 at the end.</param>
/// <param name="IsPadded">Whether the format puts silence before and after the sound.</param>
internal sealed record SoundDecoder(
    int SampleRate, int Channels, TimeSpan Duration, bool IsPadded, Func<float[], int, int, int> Read)
{
    public static SoundDecoder Open(byte[] file)
    {
        SoundDecoder decoder;
        try
        {
            var stream = new MemoryStream(file, writable: false);
            decoder = file.AsSpan().StartsWith("OggS"u8) ? Of(new VorbisReader(stream)) : Of(new MpegFile(stream));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException("This is not an mp3 or ogg sound.", error);
        }

        return decoder is { Channels: 1 or 2, SampleRate: > 0 }
            ? decoder
            : throw new InvalidDataException("A sound must be mono or stereo.");
    }

    private static SoundDecoder Of(VorbisReader ogg) => new(ogg.SampleRate, ogg.Channels, ogg.TotalTime, false, ogg.ReadSamples);

    private static SoundDecoder Of(MpegFile mp3) => new(mp3.SampleRate, mp3.Channels, mp3.Duration, true, mp3.ReadSamples);
}
