/*
 * Chooses the visible buttons each time the component is enabled: the settings button if the
 * player has a consent to change, otherwise the two links. OnEnable adds the click handlers and
 * OnDisable clears them; without that, a click would run once for every time the screen was
 * opened.
 */
namespace Vandrelle.Game.Services;

/// <summary>Gives a settings screen either the privacy button or the two links, by the player's kind of consent.</summary>
public sealed class PrivacySettingsManager : Component
{
    public required Button btnTermsOfUse { get; init; }
    public required Button btnPrivacyPolicy { get; init; }
    public required Button btnPrivacySettings { get; init; }
    public string termsOfUseURL { get; init; } = "";
    public string privacyPolicyURL { get; init; } = "";

    protected override void OnEnable()
    {
        var hasSettings = ZRWrapper.Privacy.ShouldShowPrivacyPolicyOption();
        Offer(btnPrivacyPolicy, !hasSettings, () => App.OpenLink(privacyPolicyURL));
        Offer(btnTermsOfUse, !hasSettings, () => App.OpenLink(termsOfUseURL));
        Offer(btnPrivacySettings, hasSettings, ZRWrapper.Privacy.ShowPrivacySettings);
    }

    protected override void OnDisable()
    {
        // Clear also drops handlers that other code has added to these buttons.
        btnTermsOfUse.Clicked.Clear();
        btnPrivacyPolicy.Clicked.Clear();
        btnPrivacySettings.Clicked.Clear();
    }

    private static void Offer(Button button, bool shown, Action onClick)
    {
        button.SceneObject.Active = shown;
        button.Clicked.Add(onClick);
    }
}
