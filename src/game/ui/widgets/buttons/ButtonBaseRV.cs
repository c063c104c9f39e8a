namespace Vandrelle.Game.UI;

/// <summary>A button that offers a rewarded video, and looks disabled while none can be shown.</summary>
public class ButtonBaseRV : ButtonBase2
{
    /// <summary>The owning screen reports the impression and plays the video through this.</summary>
    public required ButtonRVHandler HandlerRV { get; init; }

    // A missing service, which the wrapper reports, answers null: the button then shows that no video can be had.
    public void UpdateEnabled() =>
        Enabled = ZRWrapper.Network?.isConnected == true && ZRWrapper.RewardedAds?.IsRewardedAdsReady() == true;

    public override void Destroy()
    {
        HandlerRV.Destroy();
        base.Destroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ZRWrapper.RewardedAds?.OnReady.Add(UpdateEnabled);
        ZRWrapper.Network?.OnStatusChanged.Add(UpdateEnabled);
        UpdateEnabled();
    }

    protected override void OnDisable()
    {
        ZRWrapper.RewardedAds?.OnReady.Remove(UpdateEnabled);
        ZRWrapper.Network?.OnStatusChanged.Remove(UpdateEnabled);
        base.OnDisable();
    }
}
