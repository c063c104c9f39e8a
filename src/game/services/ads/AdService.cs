/*
 * Copies the wrapper's ads switch into IsAdsActive at each change signal, between creation and
 * disposal; overrides must call the base methods to keep this going.
 */
namespace ZRW.Services;

/// <summary>A service that follows the wrapper's ads switch.</summary>
public abstract class AdService : ZRWService
{
    public bool IsAdsActive { get; private set; } = true;

    protected virtual void OnAdsStatusChanged() => IsAdsActive = ZRWrapper.Instance.IsShowAdsOn();

    protected override void OnCreate() => ZRWrapper.ShowAdsStatusChange.Add(OnAdsStatusChanged);

    protected override void OnDispose() => ZRWrapper.ShowAdsStatusChange.Remove(OnAdsStatusChanged);
}
