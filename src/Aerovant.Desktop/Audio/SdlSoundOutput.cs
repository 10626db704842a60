/*
 * Opens the default playback device through SDL and feeds it from the mixer. SDL calls Refill
 * whenever the stream runs short, and Refill renders blocks and queues them. Mixer.HasOutput is
 * true from construction until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Aerovant.Desktop;

/// <summary>The sound card: on its own thread it asks the mixer for samples as it needs them.</summary>
public sealed unsafe class SdlSoundOutput : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counts single floats, not stereo pairs: 512 pairs make 1024 floats, or 4096 bytes.
    /// </summary>
    private const int BlockSamples = 512 * Channels;

    private SDL_AudioStream* stream;

    private SdlSoundOutput(SDL_AudioStream* stream)
    {
        this.stream = stream;
        Mixer.HasOutput = true;
        // SDL opens the device paused, so no sound is drawn before this call.
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null where there is no sound card; the game then plays in silence.</summary>
    public static SdlSoundOutput? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Sound.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0)
            : null;
        if (stream is not null)
            return new SdlSoundOutput(stream);

        Log.Info($"No sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        Mixer.HasOutput = false;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        var block = stackalloc float[BlockSamples];
        // Whole blocks are queued, so a request for 5000 bytes gets 8192; the stream keeps the
        // surplus for later.
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            Mixer.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
