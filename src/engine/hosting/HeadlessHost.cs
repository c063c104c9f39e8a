namespace Vandrelle.Engine;

/// <summary>A host without window or sound, whose time moves only when it is told to. It records what the game does to it.</summary>
public class HeadlessHost : IHost, IHaptics, IDisposable
{
    private readonly ManualCalendar calendar = new();
    private readonly string scratchFolder = Path.Combine(Path.GetTempPath(), "vandrelle-" + Path.GetRandomFileName());

    public bool IsDevelopment { get; init; }
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public string AssetFolder { get; init; } = Assets.Locate();

    /// <summary>Unless one is given, a temporary folder that goes with the host.</summary>
    public string PlayerFolder { get => field ?? scratchFolder; init; }

    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public Vector2 WindowSize { get; init; } = new(540, 960);

    /// <summary>Stands in for drawing, for a tool that renders the frames of a headless run.</summary>
    public Action? Drawing { get; set; }

    public TimeProvider Calendar => calendar;
    public IHaptics Haptics => this;
    public List<LogEntry> Entries { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];
    public List<HapticPattern> Patterns { get; } = [];
    public float Vibration { get; private set; }

    public IEnumerable<string> Errors => Messages(LogLevel.Error);
    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);

    /// <summary>The errors logged so far. They are then forgotten, so that a later check for errors passes them over.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. Errors];
        Entries.RemoveAll(entry => entry.Level == LogLevel.Error);
        return errors;
    }

    public DateTimeOffset UtcNow
    {
        get => calendar.Now;
        set => calendar.Now = value;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            calendar.Now += TimeSpan.FromSeconds(Clock.FrameLength);
            App.Frame(Clock.FrameLength);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Clock.FrameLength - 1e-3f));

    /// <summary>Runs frames until the condition holds; false when it still does not after the given time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var left = seconds / Clock.FrameLength; left > 0 && !condition(); left--) Step();
        return condition();
    }

    /// <summary>Presses and releases at a screen point, over two frames.</summary>
    public void Tap(Vector2 point)
    {
        Input.Press(point);
        Input.Release(point);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Input.Release(to);
        Step();
    }

    public void Back()
    {
        Input.PressBack();
        Step();
    }

    public virtual void Dispose()
    {
        if (App.IsRunning && App.Host == this) App.Shutdown();
        if (Directory.Exists(scratchFolder)) Directory.Delete(scratchFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    void IHost.Log(LogEntry entry) => Entries.Add(entry);

    void IHost.OpenLink(Uri address) => OpenedLinks.Add(address);

    void IHost.Draw() => Drawing?.Invoke();

    void IHaptics.Play(HapticPattern pattern, bool orPlainVibration) => Patterns.Add(pattern);

    void IHaptics.Vibrate(float intensity, float sharpness, float seconds) => Vibration = intensity;

    void IHaptics.Stop() => Vibration = 0;

    private IEnumerable<string> Messages(LogLevel level) => Entries.Where(entry => entry.Level == level).Select(entry => entry.Message);

    private sealed class ManualCalendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
