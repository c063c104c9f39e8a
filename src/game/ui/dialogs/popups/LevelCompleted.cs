/*
 * Init starts the text animation, the fade-in and the close timer together, and the timer ends in
 * PlayHide through OnClose.
 */
namespace Vandrelle.Game.UI;

/// <summary>The banner that greets a won level.</summary>
public sealed class LevelCompleted : Popup
{
    public required TextAnim Description { get; init; }

    public void Init(LevelData level)
    {
        SetSizeStretched();
        Description.Init(Texts.Get("lvl_completed"), delay: 0.3f, time: 1, level.Def.StyleDef.ColorUIText);
        // Real seconds from Init; the text gets a delay of 0.3 and a time of 1.
        CloseAfter(1.7f);
        CanvasGroup.TweenAlpha(1, 0.3f).From(0);
        Init();
    }

    public override void Destroy()
    {
        Description.Destroy();
        base.Destroy();
    }

    protected override void PlayHide() => FadeOutSwelling(Description.SceneObject);
}
