using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The root of the consent popup's template: each answer goes to the kit and closes the popup.</summary>
public sealed class PrivacySettingsPopUp : Component
{
    public void OnPersonalizedAds() => Answer(ConsentType.PA);

    public void OnNonPersonalizedAds() => Answer(ConsentType.NPA);

    public void OnForgetMe()
    {
        ZRPPrivacySettings.ForgetUser();
        SceneObject.Destroy();
    }

    private void Answer(ConsentType consent)
    {
        ZRPPrivacySettings.CustomConsentSetConsent(consent);
        SceneObject.Destroy();
    }
}
