/*
 * Sends the picture set for the campaign at Start, even with the campaign switched off; isReady
 * alone tells the game whether it may show it.
 */
namespace Vandrelle.Kit;

/// <summary>Offers a picture for the game's own campaign view.</summary>
internal sealed class NativeCampaign(StandInKit kit) : KitService(kit)
{
    public override void Start() => Kit.Reply("OnNativeCampaignIsReady", new { videoId = Settings.CampaignPicture });

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) => method switch
    {
        "isReady" => Answer(Settings.NativeCampaign && !Refuses),
        "onShown" or "onHidden" => null,
        _ => throw Unknown(method),
    };
}
