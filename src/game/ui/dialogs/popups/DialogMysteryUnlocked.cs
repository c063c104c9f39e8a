/*
 * Init sets the text and a clear background, starts the real-time close timer and then opens the
 * popup, whose PlayShow runs the confetti and the staggered scale tweens.
 */
namespace Vandrelle.Game.UI;

/// <summary>The banner over a mystery object's level that starts right after its unlock.</summary>
public sealed class DialogMysteryUnlocked : Popup
{
    public required Image Background { get; init; }
    public required Label TextTitle { get; init; }
    public required GradientEffect TextGradient { get; init; }

    /// <summary>Pops in after the banner itself.</summary>
    public required UiRect Content { get; init; }

    public void Init(LevelData level)
    {
        TextTitle.Text = Texts.Get("unlocked_mystery");
        Background.Color = level.Def.StyleDef.ColorBottom.WithAlpha(0);
        Center();
        // Counted from Init, not from the end of the show: the content finishes popping in at 1 +
        // 0.5 = 1.5 seconds, and PlayHide then adds its own delay of 2 before fading.
        CloseAfter(2);
        Init();
    }

    public override void Destroy()
    {
        Content.StopTweens();
        base.Destroy();
    }

    protected override void PlayShow()
    {
        GameController.Instance?.PlayConfetti2();
        UiRect.TweenScale(1, 0.5f).From(new(0.0001f)).Eased(Ease.OutBack).Delayed(0.6f);
        ShowWith(Content.TweenScale(1, 0.5f).From(Vector3.Zero).Eased(Ease.OutBack).Delayed(1).OnStart(TextGradient.Refresh));
        TextGradient.Refresh();
    }

    protected override void PlayHide() => FadeOut(0.2f, delay: 2);
}
