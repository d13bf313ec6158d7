/*
 * Holds a fixed-length buffer of samples that Add mixes into, InHall echoes and Save encodes
 * through an external program. InHall echoes what is in the buffer when it is called, so sounds
 * added later stay dry. Save leaves the buffer unchanged, so one recording can be saved
 * repeatedly.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvin.Art;

/// <summary>A mono sound being mixed. What runs past the end of a loop comes round to its start.</summary>
internal sealed class Recording(float seconds, bool loops = false)
{
    public const int Rate = 44100;

    private float[] _samples = new float[(int)(seconds * Rate)];

    public Recording Add(float time, float volume, IEnumerable<float> sound)
    {
        int at = (int)(time * Rate);
        // Without a loop the sound is cut to the room left, so the modulo below wraps just for
        // loops.
        foreach (float sample in loops ? sound : sound.Take(_samples.Length - at))
        {
            _samples[at++ % _samples.Length] += sample * volume;
        }
        return this;
    }

    /// <summary>Adds the scattered, fading echoes of a stone hall.</summary>
    public Recording InHall(float amount)
    {
        float[] dry = _samples;
        // Echoes read the old array while Add writes to this copy; sharing one would echo the
        // echoes.
        _samples = [.. dry];
        for (int echo = 0; echo < 48; echo++)
        {
            float delay = 0.03f + (echo + Noise.Hash(echo)) * 0.024f;
            Add(Min(delay, seconds), amount * Exp(-delay * 3.4f) * (Noise.Hash(echo, 1) < 0.5f ? -1 : 1), dry);
        }
        return this;
    }

    /// <summary>Encodes to mp3 or ogg, by the file's extension.</summary>
    public void Save(string path, float peak = 0.8f)
    {
        // Scales the loudest sample to peak, so 0.8 becomes about 26213 of 32767.
        float gain = peak * short.MaxValue / _samples.Max(Abs);
        // Fades the last 900 samples, about 20 ms; in a loop that would leave a dip at the seam.
        float FadeOut(int i) => loops ? 1 : Min(1, (_samples.Length - i) / 900f);
        short[] pcm = [.. _samples.Select((sample, i) => (short)(sample * gain * FadeOut(i)))];
        ProcessStartInfo encoder = Path.GetExtension(path) == ".ogg"
            ? new("oggenc", ["--quiet", "--serial=1", "--quality=3", "-o", path, "-"])
            : new("lame", ["--quiet", "-b", "64", "--resample", "44.1", "-", path]);
        encoder.RedirectStandardInput = true;
        using Process process = Process.Start(encoder)!;
        // WriteWave closes the stream, which tells the encoder its input has ended; waiting before
        // that would hang.
        WriteWave(process.StandardInput.BaseStream, MemoryMarshal.AsBytes(pcm.AsSpan()));
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{encoder.FileName} could not write {path}.");
        }
    }

    private static void WriteWave(Stream stream, ReadOnlySpan<byte> pcm)
    {
        // Uncompressed, one channel, two bytes a sample.
        ReadOnlySpan<int> format = [16, 1 | 1 << 16, Rate, Rate * 2, 2 | 16 << 16];
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The 36 counts "WAVE" (4), the format chunk (8 + 16) and the data chunk's header (8).
        writer.Write(36 + pcm.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(MemoryMarshal.AsBytes(format));
        writer.Write("data"u8);
        writer.Write(pcm.Length);
        writer.Write(pcm);
    }
}
