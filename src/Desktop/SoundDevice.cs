using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanternfall.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>The default playback device, pulling its samples from the engine. Without a device it stays silent.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>How the log begins the line that says there is no device; the workbench looks for it.</summary>
    public const string SilentLine = "Playing without sound";

    private const int BlockSamples = 512 * ISoundSource.Channels;

    private readonly Func<ISoundSource?> source;
    private readonly SDL_AudioStream* stream;
    private GCHandle self;
    private bool broken;

    public SoundDevice(Func<ISoundSource?> source)
    {
        this.source = source;
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = ISoundSource.Channels, freq = ISoundSource.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle.ToIntPtr(self));
        }

        if (stream is null)
        {
            Log.Info($"{SilentLine}: {SDL_GetError()}");
        }
        else
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    /// <summary>False when there is no device to play on, and nothing will ever be heard.</summary>
    public bool IsPlaying => stream is not null;

    public void Dispose()
    {
        // This waits for a running callback, so the handle goes second.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint device, SDL_AudioStream* stream, int wantedBytes, int totalBytes) =>
        (GCHandle.FromIntPtr(device).Target as SoundDevice)?.Feed(wantedBytes);

    private void Feed(int wantedBytes)
    {
        if (broken || source() is not { } playing)
        {
            return;
        }

        var block = stackalloc float[BlockSamples];
        try
        {
            for (var fed = 0; fed < wantedBytes; fed += BlockSamples * sizeof(float))
            {
                playing.Read(new Span<float>(block, BlockSamples));
                SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
            }
        }
        catch (Exception error)
        {
            // An exception that reached the native caller would end the process.
            broken = true;
            Log.Exception(error);
        }
    }
}
