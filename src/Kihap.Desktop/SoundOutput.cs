/*
 * TryOpen gives SDL a playback stream and a handle to the mixer; SDL then calls Feed whenever the
 * stream wants data, and Feed mixes into it chunk by chunk. The mixer is therefore used from SDL's
 * thread until Dispose ends the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Serilog;
using static SDL.SDL3;

namespace Kihap.Desktop;

/// <summary>Feeds the mixer to the sound device, on the device's own thread, so that a slow frame is never heard.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private SoundOutput(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null when there is no sound device: the game then plays silently.</summary>
    public static SoundOutput? TryOpen(Mixer source, ILogger log)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        // SDL holds only this handle's value, which keeps the mixer from being collected while it
        // may still move.
        var handle = GCHandle.Alloc(source);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream == null)
        {
            log.Warning("No sound: {Cause}", SDL_GetError());
            handle.Free();
            return null;
        }

        // SDL opens the device paused, so nothing plays until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream, handle);
    }

    public void Dispose()
    {
        // The stream goes first: Feed resolves the handle, which must stay allocated until no more
        // calls can come.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = neededBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            // Keeps frames whole: with two channels, 3001 samples go out as 2048, then the odd 953
            // left becomes 954.
            int samples = Math.Min(ChunkSamples, left + left % Mixer.Channels);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
