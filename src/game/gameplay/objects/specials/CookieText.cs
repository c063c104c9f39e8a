namespace Vandrelle.Game.Gameplay;

/// <summary>Prints a fortune: a little scene of its own that a camera draws, once, into the paper's texture.</summary>
public sealed class CookieText : Component
{
    public required Camera cam { get; init; }
    public required Label3D text { get; init; }
    public required SpriteRenderer back { get; init; }

    /// <summary>Two layouts of the paper, of which the old one is printed.</summary>
    public SceneObject? holderNew { get; init; }

    /// <inheritdoc cref="holderNew"/>
    public SceneObject? holderOld { get; init; }

    public void SetText(string? fortune, Color color)
    {
        holderNew?.Active = false;
        holderOld?.Active = true;
        (back.Color, text.Text) = (color, fortune ?? "");
        StartRoutine(Print());
    }

    protected override void OnCreate() => cam.Enabled = false;

    protected override void OnDispose() => cam.Target?.Destroy();

    // The text is laid out late in the frame.
    private IEnumerator<Wait> Print()
    {
        yield return Wait.EndOfFrame;
        cam.Render();
    }
}
