using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vandrelle.Kit;

/// <summary>
/// Decides which of the game's own popups may show. A player who has rated is not asked to rate again; the kit
/// learns of the rating from the popup's events, which come to it as analytics.
/// </summary>
internal sealed class PopupManager(StandInKit kit) : KitService(kit)
{
    private const string RatingPopup = "RateUs";
    private const string RatingEvent = "rateUsPopup";
    private const string RatedKey = "kitRated";

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) => (method, arguments.ToArray()) switch
    {
        ("isPopupAllowed", [string name]) => Answer(name != RatingPopup || Preferences.GetInt(RatedKey) == 0),
        _ => throw Unknown(method),
    };

    internal void Hear(string eventName, string parameters)
    {
        if (eventName != RatingEvent || Action(parameters) != "rated") return;
        Preferences.SetInt(RatedKey, 1);
        Preferences.Save();
    }

    private static string? Action(string parameters)
    {
        try
        {
            return JObject.Parse(parameters)["action"]?.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
