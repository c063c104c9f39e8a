using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

/// <summary>The body of the two dialogs after a skipped level. Both lead to the level select.</summary>
public abstract partial class SkippedLevelDialog : StripWonDialog
{
    /// <summary>Holds the buttons that take a completed prize or leave it.</summary>
    public required SceneObject Buttons { get; init; }

    /// <summary>Holds the buttons that go on when there is nothing to choose.</summary>
    public required SceneObject Buttons2 { get; init; }

    public required ButtonBase ButtonLater { get; init; }
    public required ButtonBase ButtonNext { get; init; }

    protected override FadeGroup? LaterGroup => ButtonLater.SceneObject.Get<FadeGroup>();
    protected override float RepeatedPause => 1;
    protected override float HideTimeFactor => 1;

    /// <summary>Opens the level select without reloading the level when it closes.</summary>
    protected abstract ButtonBase ListButton { get; }

    private bool WantsVideo => Prize.CompletedMystery is null
        ? Settings.hasAds && Prize.CompletedBlade is { State: BladeData.BladeState.LOCKED_RV }
        : MysteryNeedsVideo;

    public override void Destroy()
    {
        DropOffer();
        base.Destroy();
    }

    protected void Open(LevelPrize won, MissionStartedData mission, bool addLevelReward)
    {
        // The strip marks a blade only while it is still hidden, so the blade comes out of hiding after the strip is built.
        SetUp(won, addLevelReward, revealBlade: false);
        ButtonLater.Text?.Text = Texts.Get("later");
        ButtonNext.Text?.Text = Texts.Get("lvl_next");
        Buttons.Active = Buttons2.Active = false;
        foreach (var choice in Buttons.Children) choice.Active = false;
        ShowPrize();
        won.RevealBlade();
        PrepareOffer(mission);
        Init();
    }

    /// <summary>Shows the button that takes a completed object for nothing.</summary>
    protected virtual void ShowCutNow() { }

    /// <summary>Starts the clip that reveals what is complete.</summary>
    protected abstract void PlayReveal();

    protected override void OnCreate()
    {
        ButtonNext.OnClicked.Add(_ => MoveOn());
        ButtonLater.OnClicked.Add(_ => MoveOn());
        ListButton.OnClicked.Add(_ => OpenList());
        WireOffer();
    }

    protected override void PlayShow() => FadeIn(0.2f);

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        CanvasGroup.Interactable = Prize.CompletedMystery is null;
    }

    protected override void OnHideStart()
    {
        Logger.Info("HIDE");

        // Left running, the countdown would start an ad for a dialog that has gone.
        Countdown.StopProgressTimer();
        base.OnHideStart();
    }

    /// <summary>The level's coins show at once beside a completed object, whose own coins are counted.</summary>
    protected override void CountCoins()
    {
        if (Prize.CompletedMystery is { Def.RewardUnlock: var reward }) CoinCounter.CountLast(reward, CoinGain);
        else base.CountCoins();
    }

    protected override IEnumerator<Wait> Present()
    {
        LaterGroup?.Alpha = 1;
        InterLaterGroup?.Alpha = 1;
        var hasChoice = WantsVideo || Prize.CompletedMystery is not null;
        var movesOnAlone = !hasChoice && Settings.AutoProgressTime >= 0;
        (Buttons.Active, Buttons2.Active) = (hasChoice, !hasChoice && !movesOnAlone);
        if (WantsVideo) MakeOffer();
        else if (hasChoice) ShowCutNow();

        if (Prize.IsComplete)
        {
            Prize.ReportEligible();
            PlayReveal();
            yield return Wait.For(Animation.WhilePlaying());
            if (ButtonLater.SceneObject.Active) FadeLaterIn(delay: 1);
        }

        CanvasGroup.Interactable = true;
        if (movesOnAlone) yield return Wait.For(MoveOnAfter(Settings.AutoProgressTime));
    }

    protected override void Leave() => GameController.UI.OpenLevelsDialog(reloadOnClose: true);

    private void OpenList()
    {
        GameController.UI.OpenLevelsDialog(reloadOnClose: false);
        Hide();
    }
}
