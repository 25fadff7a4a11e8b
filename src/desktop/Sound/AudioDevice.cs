using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>The default output, fed from SDL's own thread so that a long frame cannot starve it.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024;

    // The fade is over within a block or two; a device that has stopped asking is not waited for longer than this.
    private static readonly TimeSpan FadePatience = TimeSpan.FromSeconds(1);

    private readonly SoftwareMixer mixer = new();
    private readonly SDL_AudioStream* stream;
    private GCHandle handle;

    public AudioDevice(ILogSink log)
    {
        handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoftwareMixer.SampleRate };
        QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle));
        }
        if (stream is null) log.Write(LogLevel.Info, $"#Audio# No device, so the game is silent: {SDL_GetError()}");
        else SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no device.</summary>
    public SoftwareMixer? Mixer => stream is null ? null : mixer;

    public void Dispose()
    {
        // Closing the stream drops what it holds at once, so the sound is faded out first, as going to the background does.
        // The device takes each block within its own step and closes only between steps, so the block of silence that ends
        // the wait is heard too.
        if (stream is not null) mixer.FadeOut(FadePatience);
        SDL_DestroyAudioStream(stream);
        handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        for (int left = (bytesNeeded + 7) / 8 * 2; left > 0; left -= BlockSamples)
        {
            int count = Math.Min(left, BlockSamples);
            ((SoftwareMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    /// <summary>On a machine with no sound card, ALSA would fill standard error with its search for one.</summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
