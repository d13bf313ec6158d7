using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvin.Desktop;

/// <summary>
/// Plays the mix on the default sound device, which pulls it on a thread of its own so that a long frame is not heard.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private const int FramesPerPull = 1024;

    private GCHandle _mixer;
    private SDL_AudioStream* _stream;

    private SdlAudioOutput()
    {
        _mixer = GCHandle.Alloc(Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(_mixer));
    }

    public AudioMixer Mixer { get; } = new();

    public bool IsAudible => true;

    /// <summary>Opens the sound device; on a machine without one, an output that mixes in silence.</summary>
    public static IAudioOutput Open()
    {
        // Without a sound card only a sound server can play, and asking ALSA fills the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var output = new SdlAudioOutput();
            if (output._stream != null && SDL_ResumeAudioStreamDevice(output._stream))
            {
                return output;
            }

            output.Dispose();
        }

        return new HeadlessAudioOutput();
    }

    public void Advance(float seconds)
    {
    }

    public void Dispose()
    {
        if (_mixer.IsAllocated)
        {
            SDL_DestroyAudioStream(_stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _stream = null;
            _mixer.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        Vector2* frames = stackalloc Vector2[FramesPerPull];
        for (int left = (neededBytes + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= FramesPerPull)
        {
            int count = Math.Min(left, FramesPerPull);
            ((AudioMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<Vector2>(frames, count));
            SDL_PutAudioStreamData(stream, (nint)frames, count * sizeof(Vector2));
        }
    }
}
