/*
 * Floats a tappable bubble whose reward is paid out through DialogReward after a video. Init fills
 * the look from the RewardData, reports the impression and arms the button; while enabled, the
 * bubble follows ad and network changes to show whether a video can start. A press switches the
 * button off and hands OnVideoFinished to HandlerRV, and that method ends the press in one of two
 * ways: it opens a DialogReward, or tells the HUD that nothing was claimed. OnFloatingClicked must
 * be answered by OnFloatingClaimed.
 */
namespace Vandrelle.Game.UI;

/// <summary>A bubble that bobs over the game and offers a reward for a video.</summary>
public sealed class Floating : PoolableUI
{
    /// <summary>
    /// Not below 0, so DialogReward claims by itself and grants coins or a blade as soon as it is
    /// initialised.
    /// </summary>
    private const float AutoClaimSeconds = 1;

    /// <summary>
    /// A random phase, so that bubbles do not bob in step.
    /// </summary>
    private float animOffset;

    public required ButtonBase2 ButtonRV { get; init; }
    public required ButtonRVHandler HandlerRV { get; init; }
    public Sprite? iconRewardLevel { get; init; }
    public Sprite? iconRewardCoins { get; init; }
    public required FadeGroup canvasGroup { get; init; }
    public required Image image { get; init; }
    public required Label textAmount { get; init; }

    // The bobbing: on each axis a slow wave blended with a quick one.
    public Vector2 Amplitude { get; init; } = new(30, 30);
    public Vector2 FrequencyBase { get; init; } = new(2, 1);
    public Vector2 FrequencyAdd { get; init; } = new(5, 4);
    /// <summary>
    /// The share of the slow wave: 0.7 of FrequencyBase and 0.3 of FrequencyAdd.
    /// </summary>
    public float FrequencyBlend { get; init; } = 0.7f;

    public RewardData? RewardData { get; set; }

    public Floating Init(RewardData reward)
    {
        (RewardData, animOffset) = (reward, Chance.Between(0, 540));
        canvasGroup.TweenAlpha(1, 0.3f).From(0);
        ShowReward(reward);
        HandlerRV.Reset();
        ReportOffer(reward);
        UiRect.AnchorAt(Controller.Model.Settings.FloatingPosition).AnchoredPosition = Vector2.Zero;
        // A bubble destroyed during its video goes back with the button off, so it is switched on
        // again here.
        ButtonRV.Enabled = true;
        ButtonRV.OnClicked.Add(OnClicked);
        return this;
    }

    public override void Destroy()
    {
        (image.OverrideSprite, RewardData) = (null, null);
        HandlerRV.Destroy();
        canvasGroup.StopTweens();
        ButtonRV.OnClicked.Remove(OnClicked);
        base.Destroy();
    }

    protected override void OnEnable()
    {
        ZRWrapper.RewardedAds.OnReady.Add(ShowReadiness);
        ZRWrapper.Network.OnStatusChanged.Add(ShowReadiness);
        // The events tell only of changes, so the present state is read once here.
        ShowReadiness();
    }

    protected override void OnDisable()
    {
        // The services may be null by now, unlike in OnEnable.
        ZRWrapper.RewardedAds?.OnReady.Remove(ShowReadiness);
        ZRWrapper.Network?.OnStatusChanged.Remove(ShowReadiness);
    }

    /// <summary>
    /// The blend of two sines stays within -1 and 1, so with an amplitude of 30 the bubble strays
    /// at most 30 from its anchor on each axis.
    /// </summary>
    protected override void OnFrame() =>
        UiRect.AnchoredPosition = Amplitude * Vector2.Lerp(Wave(FrequencyAdd), Wave(FrequencyBase), FrequencyBlend);

    private Vector2 Wave(Vector2 frequency) => Vector2.Sin(frequency * (float)Clock.Time + new Vector2(animOffset));

    private void ShowReadiness()
    {
        canvasGroup.Interactable = VideoOffer.IsAvailable;
        canvasGroup.Alpha = canvasGroup.Interactable ? 1 : 0.5f;
    }

    private void ShowReward(RewardData reward)
    {
        image.OverrideSprite = reward.RewardType switch
        {
            RewardData.Type.LEVEL => iconRewardLevel,
            RewardData.Type.COINS => iconRewardCoins,
            _ => Pictures.Load(reward.BladeData?.Def.Icon),
        };
        textAmount.SceneObject.Active = reward.RewardType == RewardData.Type.COINS;
        // The text is set for all kinds but seen for coins alone: a Value of 50 reads "+50" and
        // the coin sprite.
        textAmount.SetText($"<nobr>+{reward.Value} <sprite name=\"coin\"></nobr>");
    }

    private void ReportOffer(RewardData reward)
    {
        if (reward.RewardType == RewardData.Type.NONE) return;
        // Fills the handler's record in place. Level 12 gives ("level", "level_12", 1), while 50
        // coins give ("coins", "coins", 50): the amount counts coins but is 1 for a level or a
        // blade.
        HandlerRV.OnImpression((ref data) => (data.awardType, data.awardName, data.amount) = reward.RewardType switch
        {
            RewardData.Type.LEVEL => ("level", $"level_{reward.Value}", 1),
            RewardData.Type.BLADE => ("blade", $"blade_{reward.BladeData?.Def.Id}", 1),
            _ => ("coins", "coins", reward.Value),
        });
    }

    private void OnClicked(ButtonBase2 button)
    {
        // The look is off from the press until the video's result.
        if (!ButtonRV.Enabled) return;
        GameController.UI.OnFloatingClicked();
        ButtonRV.Enabled = false;

        // A handler that will not start the video never answers: the bubble would stay off, and the game paused, for good.
        if (!HandlerRV.OnClick(OnVideoFinished)) OnVideoFinished(false);
    }

    private void OnVideoFinished(bool success)
    {
        ButtonRV.Enabled = true;
        var hud = GameController.UI;
        // RewardData is null if the bubble was destroyed meanwhile, which counts as not claimed.
        // On success the HUD hears of the claim from the dialog's callback, not here.
        if (success && RewardData is { } earned)
            hud.DialogView.AddDialog<DialogReward>(dialog => dialog.Init(earned, AutoClaimSeconds, () => hud.OnFloatingClaimed(true)));
        else hud.OnFloatingClaimed(false);
    }
}
