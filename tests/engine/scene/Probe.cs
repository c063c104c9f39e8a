/*
 * Notes each callback it overrides as the object's name and a word, in a journal that several
 * probes can share to show their order across a tree. Without a journal it stays silent and serves
 * only to run EachFrame.
 */
namespace Vandrelle.Engine.Tests;

/// <summary>Writes down the callbacks it hears.</summary>
internal sealed class Probe(List<string>? journal = null) : Component
{
    public Action? EachFrame { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame()
    {
        Note("frame");
        // Runs after the note, so a frame whose action throws is still written down.
        EachFrame?.Invoke();
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDispose() => Note("dispose");

    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");

    protected internal override void OnBackgroundChanged(bool isInBackground) => Note(isInBackground ? "away" : "back");

    private void Note(string callback) => journal?.Add($"{Name} {callback}");
}
