/*
 * Passes set-up to the inherited Init without reading the mission data.
 */
namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class DialogOffer : DialogBase
{
    public void Init(IZRWAnalyticsServices.MissionStartedData mission) => Init();
}
