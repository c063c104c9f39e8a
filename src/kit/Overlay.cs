namespace Vandrelle.Kit;

/// <summary>Sits on the root of a card or popup of the stand-in, and reports its end exactly once.</summary>
public sealed class Overlay : Component
{
    private readonly StandInKit kit;
    private readonly Action<bool> report;
    private readonly Signal? closeClicked;
    private bool isClosing;

    private Overlay(StandInKit kit, Action<bool> report, Signal? closeClicked) =>
        (this.kit, this.report, this.closeClicked) = (kit, report, closeClicked);

    /// <summary>When false the back key is swallowed, so that a stray press cannot cost a reward.</summary>
    internal bool ClosesOnBack { get; set; } = true;

    /// <summary>
    /// Shows the tree over the game; <paramref name="report"/> hears whether it ran its full time, which
    /// <paramref name="closeClicked"/> cuts short.
    /// </summary>
    internal static Overlay Open(StandInKit kit, SceneObject root, Action<bool> report, Signal? closeClicked = null)
    {
        kit.Overlay = root.Add(new Overlay(kit, report, closeClicked));
        Scene.Keep(root);
        return kit.Overlay;
    }

    internal void Close(bool completed)
    {
        if (isClosing) return;
        isClosing = true;
        kit.WhenDue(() =>
        {
            SceneObject.Destroy();
            Report(completed);
        });
    }

    // In real time, since the game stops its own clock for an interstitial; and only while the player can see it.
    internal IEnumerator<Wait> CountDown(float seconds, Action<float, float> showTimeLeft)
    {
        for (var left = seconds; left > 0; left -= App.IsInBackground ? 0 : Clock.RealDelta)
        {
            showTimeLeft(left, seconds);
            yield return Wait.Frame;
        }
        showTimeLeft(0, seconds);
        Close(completed: true);
    }

    protected override void OnCreate() => closeClicked?.Add(CloseEarly);

    // A popup may destroy itself instead of asking to be closed.
    protected override void OnDispose()
    {
        closeClicked?.Remove(CloseEarly);
        if (!isClosing) Report(completed: false);
    }

    private void CloseEarly() => Close(completed: false);

    private void Report(bool completed)
    {
        kit.Overlay = null;
        report(completed);
    }
}
