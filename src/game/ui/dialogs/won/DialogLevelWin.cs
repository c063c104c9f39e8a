/*
 * Runs a won level's dialog from payment to departure. A subclass calls Open, which pays and
 * reveals the prize, wires the buttons hidden and initialises the dialog. Present then chooses
 * between a video offer, moving on alone and plain buttons. Every choice ends in MoveOn or in
 * taking the prize.
 */
namespace Vandrelle.Game.UI;

/// <summary>The body of the two dialogs that end a won level with points.</summary>
public abstract class DialogLevelWin : StripWonDialog
{
    public required ButtonBaseRV ButtonRV { get; init; }
    public required ButtonBase2 ButtonLater { get; init; }
    public required ButtonBase2 ButtonNext { get; init; }

    protected override FadeGroup? LaterGroup => ButtonLater.CanvasGroup;
    protected override float RepeatedPause => 0.3f;

    /// <summary>The completed prize is to be had for a video.</summary>
    protected abstract bool WantsVideo { get; }

    public override void Destroy()
    {
        ButtonRV.Destroy();
        ButtonLater.Destroy();
        ButtonNext.Destroy();
        base.Destroy();
    }

    protected static void Wire(ButtonBase2 button, string textKey, Action onClick)
    {
        button.SceneObject.Active = false;
        button.SetText(Texts.Get(textKey));
        button.OnClicked.Add(_ => onClick());
    }

    protected void Open(LevelPrize won, string videoKey)
    {
        // Must come first: Prize throws until this has stored it, and WantsVideo reads the state
        // that revealing a blade sets.
        SetUp(won, addLevelReward: true);
        Wire(ButtonNext, "lvl_next", MoveOn);
        Wire(ButtonLater, "later", MoveOn);
        Wire(ButtonRV, videoKey, OnRVClicked);
        ShowPrize();
        Init();
    }

    /// <summary>Shows the choices of a player who is offered no video.</summary>
    protected virtual void ShowChoices() => ButtonNext.SceneObject.Active = true;

    protected override void PlayShow() => FadeIn(0.3f * Settings.DialogTransitionShowTime);

    protected override IEnumerator<Wait> Present()
    {
        var offersVideo = WantsVideo && VideoOffer.IsAvailable;
        // Zero still counts as automatic, leaving right after any prize animation; a negative time
        // turns it off, and an available video overrides it.
        var movesOnAlone = Settings.AutoProgressTime >= 0 && !offersVideo;
        if (offersVideo) OfferVideo();
        else if (!movesOnAlone) ShowChoices();

        if (Prize.IsComplete)
        {
            Prize.ReportEligible();
            yield return Wait.For(Animation.PlayAndWait());
            FadeLaterIn(delay: 1);
        }

        // The countdown starts after the animation, so a setting of 2 leaves two full seconds to
        // see the result.
        if (movesOnAlone) yield return Wait.For(MoveOnAfter(Settings.AutoProgressTime));
    }

    protected override void Leave()
    {
        if (Prize.Level.Def.AutoLevelSelect) GameController.Model.ChangeLevel(0, animate: true, GameLevelData.None);
        else GameController.UI.OpenLevelsDialog(reloadOnClose: true);
    }

    private void OfferVideo()
    {
        ButtonRV.Offer(Prize.CompletedId);
        ButtonLater.SceneObject.Active = true;
        // Transparent until Present fades it in, which happens only for a complete prize, so
        // WantsVideo must be true only for one.
        LaterGroup?.Alpha = 0;
    }

    private void OnRVClicked()
    {
        // Stops Present and locks the dialog before the video starts, so no countdown can move on
        // meanwhile; EndVideo unlocks it.
        BeginVideo();
        Watch(ButtonRV, EndVideo);
    }
}
