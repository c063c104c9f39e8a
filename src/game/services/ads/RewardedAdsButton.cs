namespace ZRW.Services;

/// <summary>A self-hiding button that plays a rewarded video.</summary>
public abstract class RewardedAdsButton : RewardedAdsDependable
{
    private Button? button;

    protected abstract void OnRewardedAdsResult(bool isSuccess);

    protected override void OnCreate()
    {
        base.OnCreate();
        button = SceneObject.Get<Button>();
    }

    protected override void OnEnable()
    {
        // First, since the check that follows may disable the button again.
        button?.Clicked.Add(OnClick);
        base.OnEnable();
    }

    protected override void OnDisable() => button?.Clicked.Remove(OnClick);

    private void OnClick() => ZRWrapper.RewardedAds.Show(OnRewardedAdsResult, "location");
}
