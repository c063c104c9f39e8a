namespace Vandrelle.Game.UI;

/// <summary>A level-won dialog that shows the points as a strip of segments beside a picture of the prize.</summary>
public abstract class StripWonDialog : LevelWonDialog
{
    public required MysteryProgress Progress { get; init; }
    public required Image Image { get; init; }

    /// <summary>Reveals the prize when it is complete.</summary>
    public required ClipPlayer Animation { get; init; }

    protected virtual float HideTimeFactor => Settings.DialogTransitionHideTime;

    /// <summary>The pause before the coins of a level that brought no points.</summary>
    protected abstract float RepeatedPause { get; }

    public override void Destroy()
    {
        Progress.Destroy();
        Image.OverrideSprite = null;
        base.Destroy();
    }

    /// <summary>Runs once the strip has filled.</summary>
    protected abstract IEnumerator<Wait> Present();

    /// <summary>Counts the counter up to the coins that the dialog granted.</summary>
    protected virtual void CountCoins() => CoinCounter.CatchUp(CoinGain);

    protected void ShowPrize()
    {
        Animation.Reset();
        Image.OverrideSprite = Prize.IconPath is { Length: > 0 } path ? Pictures.Load(path) : null;
        Progress.Init(Prize.Mystery, Prize.Blade, Prize.Start);
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        StartRoutine(PresentAfter(Prize.Repeated ? RepeatedPause : Progress.Animate(delay: 1, Prize.Progress.Max)));
    }

    protected override void PlayHide()
    {
        CoinCounter.FadeBack(this, 0.3f * HideTimeFactor);
        FadeOutSwelling(Title.SceneObject, HideTimeFactor);
    }

    private IEnumerator<Wait> PresentAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CountCoins();
        yield return Wait.For(Present());
    }
}
