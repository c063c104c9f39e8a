using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>Runs the game in a window, on the player's own folder, clock and devices.</summary>
internal sealed class DesktopHost(PlayerFolder folder, GameWindow window) : IHost, IDisposable
{
    private readonly Renderer renderer = new(window);
    private readonly LogFile log = new(Path.Combine(folder.Location, "log.txt"));
    private readonly Rumble rumble = new();
    private readonly Stopwatch time = Stopwatch.StartNew();
    private string? drawingError;
    private Task<IReadOnlyList<Texture>>? vectorPictures;

#if DEBUG
    public bool IsDevelopment => true;
#else
    public bool IsDevelopment => false;
#endif

    public int Seed { get; } = Guid.NewGuid().GetHashCode();
    public TimeProvider Calendar => TimeProvider.System;
    public string Language { get; } = Shell.Language();
    public string AssetFolder { get; } = Assets.Locate();
    public string PlayerFolder => folder.Location;
    public Vector2 WindowSize => window.PixelSize;
    public IPreferenceStore Preferences { get; } = new PreferenceFile(folder.Location);
    public IHaptics Haptics => rumble;
    public IClipboard Clipboard { get; } = new SystemClipboard();

    private double Now => time.Elapsed.TotalSeconds;

    /// <summary>Runs frames until the game or the player ends it. The app must have been started on this host.</summary>
    public void Run()
    {
        if (!folder.IsWritable) Logger.Warning($"{folder.Location} cannot be written, so progress will not be kept.");
        using var terminate = EventPump.QuitOn(PosixSignal.SIGTERM);
        using var interrupt = EventPump.QuitOn(PosixSignal.SIGINT);
        using var speaker = new Speaker();
        var events = new EventPump(window, rumble);
        var pacer = new FramePacer(Now);
        for (events.Pump(); !App.IsQuitting; events.Pump())
        {
            speaker.IsPaused = App.IsInBackground;
            if (App.IsInBackground)
            {
                rumble.Stop();
                EventPump.Wait();
                continue;
            }

            App.Frame(pacer.Tick(Now));
            SystemHeap.Frame();
            Thread.Sleep(TimeSpan.FromSeconds(pacer.Rest(Now)));
        }
    }

    public void Log(LogEntry entry)
    {
        var line = $"{entry.Level}: {entry.Message}";
        log.Append(FormattableString.Invariant($"{Calendar.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {line}"));
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine(line);
    }

    public void OpenLink(Uri address) => Shell.OpenLink(address);

    /// <summary>
    /// Has the renderer take up the vector pictures as soon as the library that draws them is ready, over the frames that
    /// follow, as it does the pictures of a screen readied ahead: no screen waits for them later, and no drawing waits on
    /// the processor beside the card's copy, which in a window half the game's reference size is a quarter of it.
    /// </summary>
    public void TakeUpWhenReady(Task<IReadOnlyList<Texture>> drawings) => vectorPictures = drawings;

    public void Draw()
    {
        if (!window.IsVisible || !renderer.IsReady) return;
        if (vectorPictures is { IsCompleted: true } ready)
        {
            if (ready.IsCompletedSuccessfully) foreach (var picture in ready.Result) renderer.Prepare(picture);
            vectorPictures = null;
        }

        try
        {
            if (!renderer.DrawIfChanged(again: window.HasLostPicture))
            {
                // Nothing new to show: the time goes to the pictures that screens will want.
                renderer.UploadPrepared();
                return;
            }
        }
        catch (Exception error) when (error is not StartupException)
        {
            // What cannot be drawn in one frame cannot be drawn in the next; saying so once is enough.
            if (drawingError != error.Message) Logger.Exception(error);
            drawingError = error.Message;
        }
        window.Present();
    }

    public void Dispose()
    {
        App.Shutdown();
        rumble.Dispose();
        renderer.Dispose();
        log.Dispose();
    }
}
