namespace Vandrelle.Game.UI;

/// <summary>Says that the next fortune cookie will be announced, and closes by itself.</summary>
public abstract class FortuneNotice : Notice
{
    private float delay;

    /// <param name="delay">How long it stays once it has appeared.</param>
    public void Init(LevelData currentLevel, float delay)
    {
        this.delay = delay;
        Open(currentLevel, Texts.Get("fortune_popup_title"), Texts.Get("fortune_popup_text"));
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        CloseAfter(delay);
    }
}
