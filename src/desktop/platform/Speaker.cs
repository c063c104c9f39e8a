using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vandrelle.Desktop;

/// <summary>
/// Plays the engine's mixer on the system's default sound device. SDL follows that device when it changes or is
/// unplugged; where there is none, the game is silent.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        HushAlsa();

        // About 12 ms: the cutting sound has to follow the hand.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream == null) Logger.Info($"Playing without sound: {SDL_GetError()}");
    }

    public bool IsPaused
    {
        get;
        set
        {
            if (field == value || stream == null) return;
            field = value;
            if (value) SDL_PauseAudioStreamDevice(stream);
            else SDL_ResumeAudioStreamDevice(stream);
        }
    } = true;

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Left to itself, ALSA fills the terminal with errors on a computer without a sound card.</summary>
    private static void HushAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Chunk = 512;
        var samples = stackalloc float[Chunk];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= Chunk)
        {
            var count = Math.Min(left, Chunk);
            Mixer.Fill(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
