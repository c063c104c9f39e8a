/*
 * Shows one kept banner, and tells the game by OnBannersStatusChange how much height it takes,
 * with 0 for none.
 */
namespace Vandrelle.Kit;

/// <summary>A strip at the foot of the screen.</summary>
internal sealed class Banners(StandInKit kit) : KitService(kit)
{
    private SceneObject? banner;

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) => method switch
    {
        "show" => Show(),
        "hide" => Hide(),
        _ => throw Unknown(method),
    };

    private bool Show()
    {
        if (!Settings.Banners || Refuses) return false;
        // A second show reuses the banner that is up, and reports its height again.
        Scene.Keep(banner ??= Kit.Views.Banner(Settings.BannerHeight));
        ReportHeight(Settings.BannerHeight);
        return true;
    }

    private bool Hide()
    {
        banner?.Destroy();
        banner = null;
        // Hiding with no banner up still reports 0.
        ReportHeight(0);
        return true;
    }

    private void ReportHeight(int adHeight) => Kit.Reply("OnBannersStatusChange", new { adHeight });
}
