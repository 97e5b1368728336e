/*
 * Sound is pulled, not pushed: the constructor opens an SDL stream, and SDL calls Feed on its
 * audio thread when the stream runs short. Feed has Mixer fill it block by block. When no stream
 * opens, SetPaused does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumblebones.Desktop;

/// <summary>Feeds the default sound device from the mixer. Without a device the game plays on in silence.</summary>
public sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 256 * Channels;
    private const int BlockBytes = BlockSamples * sizeof(float);

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero);
        }

        if (stream == null)
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return;
        }

        // SDL opens the device paused, so Feed asks nothing of the mixer until it is open and the
        // next call resumes the stream.
        Mixer.Open();
        SetPaused(false);
    }

    public void SetPaused(bool isPaused)
    {
        if (stream != null)
        {
            _ = isPaused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first and takes its device with it, so Feed cannot run against a closed
        // mixer.
        SDL_DestroyAudioStream(stream);
        Mixer.Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks only: a request for 5000 bytes gets three of 2048, and the stream keeps the
        // surplus 1144 for later.
        for (; wantedBytes > 0; wantedBytes -= BlockBytes)
        {
            Mixer.Fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)block, BlockBytes);
        }
    }
}
