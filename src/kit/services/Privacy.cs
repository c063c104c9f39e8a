/*
 * Serves the consent from the preferences and tells the game of each change, with SetConsent as
 * the one path by which this class stores or clears it.
 */
namespace Vandrelle.Kit;

/// <summary>Keeps the player's consent in the preferences, and opens the popup that changes it.</summary>
internal sealed class Privacy(StandInKit kit) : KitService(kit)
{
    private const string ConsentKey = "kitConsent";

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) => method switch
    {
        "getConsentStr" => Preferences.GetString(ConsentKey, Settings.Consent),
        "setConsent" when arguments is [string consent] => Do(() => SetConsent(consent)),
        "forgetUser" => Do(ForgetUser),
        "showPrivacySettings" => Do(ShowPopup),
        _ => throw Unknown(method),
    };

    private void SetConsent(string? consent)
    {
        // Null comes only from ForgetUser. With the entry gone, getConsentStr falls back to the
        // consent in the settings.
        if (consent is null) Preferences.Delete(ConsentKey);
        else Preferences.SetString(ConsentKey, consent.ToLowerInvariant());
        Preferences.Save();
        Kit.Reply("OnConsentModeChanged", new { consent });
    }

    private void ForgetUser()
    {
        Kit.Events.Delete();
        SetConsent(null);
    }

    private void ShowPopup()
    {
        // With an overlay already up nothing opens, and no reply comes.
        if (Kit.Overlay is null) Overlay.Open(Kit, Kit.Views.Consent(), _ => Kit.Reply("OnPrivacySettingsClosed"));
    }
}
