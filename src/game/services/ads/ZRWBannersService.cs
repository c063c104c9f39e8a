/*
 * Shows and hides the kit's banner, following the wrapper's ads switch, and leaves breadcrumbs
 * around each kit call. Initialize makes the first request, and later changes of the switch come
 * through OnAdsStatusChanged. Both paths rely on isBannerShown, which keeps the kit from being
 * asked twice for the same state.
 */
using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The banner at the foot of the screen.</summary>
public abstract class IZRWBannersService : AdService
{
    public abstract void Initialize();

    public abstract void ShowBanners();

    public abstract void HideBanners();
}

/// <inheritdoc/>
public sealed class ZRWBannersService : IZRWBannersService
{
    /// <summary>
    /// Follows the kit's answer, not the request: a refused show leaves it false, so the next
    /// ShowBanners asks again.
    /// </summary>
    private bool isBannerShown;

    public override void Initialize()
    {
        using var trace = ZRWrapper.Trace("ZRWBannersService:Initialize::");
        isBannerShown = false;
        ShowBanners();
    }

    public override void ShowBanners()
    {
        const string crumb = "ZRWBannersService:ShowBanners::";
        ZRWrapper.AddBreadCrumb(crumb + " Enter");
        if (isBannerShown)
        {
            ZRWrapper.AddBreadCrumb(crumb + " Banner already shown");
            CustomLog.Log(crumb + " Banner already shown");
            return;
        }

        if (IsAdsActive) isBannerShown = AskKit(crumb, "ZRPBanners.Show()", ZRPBanners.Show);
        ZRWrapper.AddBreadCrumb(crumb + " Exit");
    }

    public override void HideBanners()
    {
        const string crumb = "ZRWBannersService:HideBanners::";
        using var trace = ZRWrapper.Trace(crumb);
        // The answer is negated: a successful hide gives false, while a refused one keeps true and
        // lets a later call retry.
        if (isBannerShown) isBannerShown = !AskKit(crumb, "ZRPBanners.Hide()", ZRPBanners.Hide);
        else CustomLog.Log("HideBanners:: Banner not show");
    }

    protected override void OnAdsStatusChanged()
    {
        using var trace = ZRWrapper.Trace("ZRWBannersService:OnAdsStatusChanged::");
        // Must come first, since it refreshes the IsAdsActive that the next line and ShowBanners
        // read.
        base.OnAdsStatusChanged();
        if (IsAdsActive) ShowBanners();
        else HideBanners();
    }

    /// <summary>
    /// The crumb before the call is left even if the kit never returns, which shows where it
    /// stopped.
    /// </summary>
    private static bool AskKit(string crumb, string name, Func<bool> call)
    {
        ZRWrapper.AddBreadCrumb($"{crumb} Before {name}");
        var done = call();
        ZRWrapper.AddBreadCrumb($"{crumb} After {name}");
        return done;
    }
}
