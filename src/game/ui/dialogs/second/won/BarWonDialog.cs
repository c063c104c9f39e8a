using Step = Vandrelle.Game.UI.ProgressMystery.Action;

namespace Vandrelle.Game.UI;

/// <summary>The body of the three level-won dialogs that show their points on a bar. All lead to the second objects list.</summary>
public abstract class BarWonDialog : LevelWonDialog
{
    public required ProgressMystery ProgressMystery { get; init; }
    public required ButtonBase ButtonNextLevel { get; init; }
    public required ButtonBase ButtonLater { get; init; }

    /// <summary>For the dialogs with a mystery object.</summary>
    public ButtonBase? ButtonCut { get; init; }

    /// <inheritdoc cref="ButtonCut"/>
    public ButtonBaseRV? ButtonUnlockMysteryRV { get; init; }

    /// <summary>For the dialogs with a blade.</summary>
    public ButtonBaseRV? ButtonUnlockBladeRV { get; init; }

    protected override FadeGroup? LaterGroup => ButtonLater.SceneObject.Get<FadeGroup>();
    protected override bool MysteryNeedsVideo => Prize.Mystery is { Def.RVUnlock: true };
    protected virtual float CountUpSeconds => 1;

    public void OnAction(Step action, bool success = true)
    {
        Logger.Info($"OnAction: {action}");
        switch (action)
        {
            case Step.ANIMATION_END: CanvasGroup.Interactable = true; break;
            case Step.NONE: MoveOn(); break;
            case Step.CUT: Cut(); break;
            case Step.UNLOCK_MYSTERY_START or Step.UNLOCK_BLADE_START: BeginVideo(); break;
            case Step.UNLOCK_MYSTERY or Step.UNLOCK_BLADE: EndVideo(success); break;
        }
    }

    public override void Destroy()
    {
        ButtonUnlockMysteryRV?.Destroy();
        ButtonUnlockBladeRV?.Destroy();
        ProgressMystery.Destroy();
        base.Destroy();
    }

    /// <summary>The end of every set-up.</summary>
    /// <param name="bladeGoal">Where on the bar a blade is won, if one is.</param>
    protected void Open(float start, float bladeGoal = -1, bool showGoal = false)
    {
        ProgressMystery.Init(Prize.IconPath, start, Prize.Progress.Max, bladeGoal, showGoal, OnProgressEnd);
        Caption(ButtonNextLevel, "lvl_next");
        Caption(ButtonLater, "later");
        Caption(ButtonCut, Prize.CutKey);
        Wire(ButtonUnlockMysteryRV, Prize.CutKey, Step.UNLOCK_MYSTERY_START, Step.UNLOCK_MYSTERY);
        Wire(ButtonUnlockBladeRV, "unlock", Step.UNLOCK_BLADE_START, Step.UNLOCK_BLADE);
        Init();
    }

    protected virtual void PlayReveal() => ProgressMystery.PlayMysteryUnlock();

    protected override void OnCreate()
    {
        ButtonNextLevel.OnClicked.Add(_ => OnAction(Step.NONE));
        ButtonLater.OnClicked.Add(_ => OnAction(Step.NONE));
        ButtonCut?.OnClicked.Add(_ => OnAction(Step.CUT));
    }

    protected override void PlayShow() => FadeIn(0.2f);

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        ProgressMystery.Show();
    }

    protected override void PlayHide()
    {
        Logger.Info("HIDE");
        FadeOut(0.3f);
    }

    protected override void Leave() => GameController.DialogView.AddDialog<DialogObjectsV2>(list => list.Init(reloadOnClose: true));

    private static void Caption(ButtonBase? button, string textKey)
    {
        button?.SceneObject.Active = false;
        button?.Text?.Text = Texts.Get(textKey);
    }

    private void Wire(ButtonBaseRV? button, string textKey, Step start, Step result)
    {
        button?.SceneObject.Active = false;
        button?.SetText(Texts.Get(textKey));
        button?.OnClicked.Add(_ =>
        {
            // With no video to start there is no result either: the dialog stays as it is, and later still leads on.
            if (button.HandlerRV.WatchingAd || !VideoOffer.IsAvailable) return;
            OnAction(start);
            Watch(button, success => OnAction(result, success));
        });
    }

    private void OnProgressEnd()
    {
        if (State != DialogState.OPEN) return;

        // Only the coins granted here are counted: when the level's reward was not added, a count from the coins less that
        // reward would show the player coins they never got.
        CoinCounter.CatchUp(CoinGain, CountUpSeconds);
        if (Prize.IsComplete) StartRoutine(PresentPrize());
        else if (Settings.AutoProgressTime > 0) StartRoutine(MoveOnAfter(Settings.AutoProgressTime));
        else ButtonNextLevel.SceneObject.Active = true;
    }

    private IEnumerator<Wait> PresentPrize()
    {
        if (Prize.CompletedBlade is { State: BladeData.BladeState.LOCKED_RV }) OfferVideo(ButtonUnlockBladeRV);
        else if (Prize.CompletedBlade is not null) ButtonNextLevel.SceneObject.Active = true;
        else if (MysteryNeedsVideo) OfferVideo(ButtonUnlockMysteryRV);
        else ButtonCut?.SceneObject.Active = true;
        Prize.ReportEligible();

        yield return Wait.Seconds(0.3f);
        PlayReveal();
        yield return Wait.While(ProgressMystery.IsAnimationPlaying);
        OnAction(Step.ANIMATION_END);
    }

    private void OfferVideo(ButtonBaseRV? button)
    {
        ButtonLater.SceneObject.Active = true;
        button?.Offer(Prize.CompletedId);
        if (button is not { Enabled: true }) return;
        LaterGroup?.Alpha = 0;
        FadeLaterIn(delay: 2);
    }
}
