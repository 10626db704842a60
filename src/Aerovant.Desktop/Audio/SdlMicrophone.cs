using SDL;
using static SDL.SDL3;

namespace Aerovant.Desktop;

/// <summary>The default recording device, converted by SDL to the game's mono rate. It records only while asked to.</summary>
public sealed unsafe class SdlMicrophone : IMicrophone
{
    private SDL_AudioStream* stream;
    private bool isRecording;

    private SdlMicrophone(SDL_AudioStream* stream) => this.stream = stream;

    public bool IsRecording
    {
        get => isRecording;
        set
        {
            if (stream is null || value == isRecording)
                return;

            // What came in before the turn is not part of it.
            SDL_ClearAudioStream(stream);
            _ = value ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
            isRecording = value;
        }
    }

    /// <summary>Lets the game open microphones from now on.</summary>
    public static void Offer() => Microphone.Opener = TryOpen;

    /// <summary>Null where there is no microphone.</summary>
    public static SdlMicrophone? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Microphone.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0)
            : null;
        if (stream is not null)
            return new SdlMicrophone(stream);

        Log.Info($"No microphone: {SDL_GetError()}");
        return null;
    }

    public int Read(Span<float> samples)
    {
        if (stream is null || !isRecording)
            return 0;

        fixed (float* into = samples)
        {
            var bytes = SDL_GetAudioStreamData(stream, (nint)into, samples.Length * sizeof(float));
            return Math.Max(0, bytes) / sizeof(float);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        isRecording = false;
    }
}
