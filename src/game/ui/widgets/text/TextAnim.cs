namespace Vandrelle.Game.UI;

/// <summary>Pops the letters of the label on its node in, one after another. It is enabled while it plays.</summary>
public sealed class TextAnim : BaseBehaviour
{
    /// <summary>The share of the time over which the letters start; each grows for the rest of it.</summary>
    private const float Stagger = 0.6f;

    private const float FadeOutTime = 0.2f;

    private float time;
    private float delay;
    private float elapsed;
    private long startFrame;

    public Label Text => field ??= SceneObject.Get<Label>() ?? throw new InvalidOperationException($"{this} has no label.");

    public void Init(string text, float delay, float time)
    {
        SceneObject.LocalScale = Vector3.One;
        Init(text, delay, time, Text.Color);
    }

    public void Init(string text, float delay, float time, Color color)
    {
        (this.delay, this.time, elapsed, startFrame, Enabled) = (delay, time, 0, Clock.Frame, true);
        Text.StopTweens();
        (Text.Color, Text.Text) = (color, text);
        ScaleLetters(hidden: true);
    }

    public void FadeOut(float delay, Action? onCompleted = null) =>
        Text.TweenAlpha(0, FadeOutTime).Delayed(delay).OnComplete(onCompleted);

    /// <summary>Empties the text and stops all that moves it.</summary>
    public void Destroy()
    {
        Text.Text = "";
        Text.StopTweens();
        Enabled = false;
    }

    protected override void OnCreate() => Text.Alpha = 0;

    protected override void OnFrame()
    {
        // The first frame is left to the layout, which may still give the label its size.
        var age = Clock.Frame - startFrame;
        if (age == 0) return;
        elapsed += Clock.Delta;
        var anyGrowing = ScaleLetters(hidden: age == 1);
        Enabled = anyGrowing || age == 1;
    }

    /// <summary>
    /// Scales each letter about its centre, starting afresh from the layout, and draws it opaque once shown, whatever
    /// the label's own alpha; true while any is not full size.
    /// </summary>
    private bool ScaleLetters(bool hidden)
    {
        Text.ResetCharacters();
        var letters = Text.Characters;
        var growth = 1f;
        for (var i = 0; i < letters.Length; i++)
        {
            var clock = elapsed - delay - time * Stagger * i / letters.Length;
            growth = hidden || clock < 0 ? 0 : Maths.Clamp01(Maths.Ratio(clock, time * (1 - Stagger), 1));
            var centre = (letters[i].Corners[1] + letters[i].Corners[3]) / 2;
            foreach (ref var corner in letters[i].Corners) corner = Vector3.Lerp(centre, corner, Ease.OutQuad(growth));

            // Each letter keeps its own hue, which a colour tag may have given it.
            letters[i].Colors[..].Fill(letters[i].Colors[0] with { A = hidden ? 0 : 1 });
        }
        return growth < 1;
    }
}
