/*
 * Resizes and moves a background strip each time the kit reports a banner height, from creation
 * until disposal.
 */
using Zorvane.ZRPlugins;

namespace Vandrelle.Game.Services;

/// <summary>Fits a strip behind the banner, a little taller than it and running off the foot of the screen.</summary>
public sealed class BackgroundController : Component
{
    private const int Margin = 10;
    private const string HeightLine = "ShowBannersBackground:: Banner Height:: ";

    public required UiRect backgroundImage { get; init; }

    protected override void OnCreate()
    {
        Logger.Info("BackgroundController:: Subscribing to the banner's status");
        ZRPBanners.OnStatusChangeEvent.Add(ShowBannersBackground);
        Logger.Info("BackgroundController:: Subscribed to the banner's status");
    }

    protected override void OnDispose() => ZRPBanners.OnStatusChangeEvent.Remove(ShowBannersBackground);

    private void ShowBannersBackground(int bannerHeight)
    {
        Logger.Info(HeightLine + bannerHeight);
        // A banner of 50 gives a strip of 70, a margin above and one below; a height of 0 or less
        // gives 0, which flattens the strip while it stays active.
        var height = bannerHeight > 0 ? bannerHeight + 2 * Margin : 0;
        backgroundImage.SizeDelta = backgroundImage.SizeDelta with { Y = height };
        // For that strip of 70, Y is 35 - 10 = 25: half its height, lowered by one margin.
        backgroundImage.AnchoredPosition = backgroundImage.AnchoredPosition with { Y = height > 0 ? height * 0.5f - Margin : 0 };
        Logger.Info(HeightLine + height);
        backgroundImage.Active = true;
    }
}
