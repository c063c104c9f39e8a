/*
 * Brings a placeholder into view and takes it away again at the native service's signals. Creation
 * subscribes to them, each enabling turns the image off and requests an ad for the location, and
 * disposal unsubscribes.
 */
namespace ZRW.Services;

/// <summary>A placeholder that comes into view when the native service has an ad for it.</summary>
public sealed class NativeCampaignController : AdService
{
    private IZRWNativeService? service;

    public required Image backgroundImage { get; init; }
    public required SceneObject background { get; init; }
    public required SceneObject display { get; init; }
    public string location { get; init; } = "nativeCampaign";

    public void Show() => backgroundImage.Enabled = background.Active = display.Active = true;

    public void Hide() => backgroundImage.Enabled = background.Active = display.Active = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept in a field so that disposal unsubscribes from this same service. Without one, the
        // calls below are skipped.
        service = ZRWrapper.NativeCampaign;
        service?.Show.Add(Show);
        service?.Hide.Add(Hide);
    }

    protected override void OnEnable()
    {
        backgroundImage.Enabled = false;
        service?.RequestNative(location);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        service?.Show.Remove(Show);
        service?.Hide.Remove(Hide);
    }
}
