namespace Vandrelle.Engine;

/// <summary>The engine's life: start, frames, shut-down. One app runs at a time, and a process may run many in turn.</summary>
public static class App
{
    private const int MostPhysicsStepsPerFrame = 3;

    private static readonly List<Action> resets = [];
    private static IHost? host;
    private static float physicsBacklog;

    public static IHost Host => host ?? throw new InvalidOperationException("The app has not been started.");
    public static bool IsRunning => host is not null;
    public static bool IsDevelopment => host?.IsDevelopment ?? false;
    public static bool HasFocus { get; private set; }
    public static bool IsInBackground { get; private set; }

    /// <summary>The game has asked to end; the host leaves its loop and calls <see cref="Shutdown"/>.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Has a class's static state cleared at every shut-down. Call it once, from the static constructor.</summary>
    public static void OnShutdown(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    /// <summary>Starts the engine on a host; <paramref name="setUp"/> puts the first nodes into the scene.</summary>
    public static void Start(IHost newHost, Action? setUp = null)
    {
        host = host is null ? newHost : throw new InvalidOperationException("The app is already running.");
        (HasFocus, IsInBackground, IsQuitting, physicsBacklog) = (true, false, false, 0);
        Clock.Reset();
        Screen.Resize(newHost.WindowSize);
        Chance.Seed(newHost.Seed);
        MainThread.Reset();
        using (MainThread.Enter()) setUp?.Invoke();
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the one before.</summary>
    public static void Frame(float seconds)
    {
        using var scope = MainThread.Enter();
        Clock.Advance(seconds);
        Scene.LoadRequested();
        MainThread.RunPosted();
        Scene.Call(Component.Callback.FirstFrame);
        StepPhysics();

        Input.BeginFrame();
        Pointer.Update();

        Scene.Call(Component.Callback.Frame);
        Routines.Resume(atEndOfFrame: false);
        Tween.AdvanceAll();

        Scene.Call(Component.Callback.LateFrame);
        Canvases.Update();

        Mixer.Advance();
        Host.Draw();
        Routines.Resume(atEndOfFrame: true);
        Scene.EndFrame();
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        if (!hasFocus) Input.Cancel();
        using (MainThread.Enter()) Scene.Tell(component => component.OnFocusChanged(hasFocus));
    }

    public static void SetBackground(bool isInBackground)
    {
        if (IsInBackground == isInBackground) return;
        IsInBackground = isInBackground;
        using (MainThread.Enter()) Scene.Tell(component => component.OnBackgroundChanged(isInBackground));
    }

    public static void Quit() => IsQuitting = true;

    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") Host.OpenLink(uri);
        else Logger.Warning($"Not a web address, so not opened: \"{address}\"");
    }

    /// <summary>Goes to the background, so that the game saves, then destroys the scene and clears all static state.</summary>
    public static void Shutdown()
    {
        if (host is null) return;
        SetBackground(true);
        using (MainThread.Enter()) Scene.Clear();
        Routines.Clear();
        Input.Reset();
        for (var i = 0; i < resets.Count; i++) Logger.Guard(resets[i]);
        Logger.Logged.Clear();
        host = null;
    }

    private static void StepPhysics()
    {
        physicsBacklog = MathF.Min(physicsBacklog + Clock.Delta, MostPhysicsStepsPerFrame * Clock.FrameLength);
        for (; physicsBacklog >= Clock.FrameLength * 0.999f; physicsBacklog -= Clock.FrameLength)
        {
            Scene.Call(Component.Callback.PhysicsStep);
            Logger.Guard(Physics.Step);
        }
    }
}
