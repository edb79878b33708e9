using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pebblix.Desktop;

/// <summary>Feeds the mixer's output to the system's default sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    /// <summary>Stays silent when there is no sound device.</summary>
    public SoundDevice(Mixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        AlsaLog.TakeOver();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.Rate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));
        if (_stream is not null)
        {
            mixer.AttachOutput();
            SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    /// <summary>Silences the device while the game is not stepped, so that the voices do not run ahead of it.</summary>
    public void SetPaused(bool paused)
    {
        if (_stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr state, SDL_AudioStream* stream, int bytesNeeded, int bytesAsked)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(state).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesNeeded > 0; bytesNeeded -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, ChunkSamples * sizeof(float));
        }
    }
}
