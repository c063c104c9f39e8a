using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The player's privacy choices.</summary>
public abstract class IZRWPrivacyService : ZRWService
{
    /// <summary>True when the player has a consent that can be changed.</summary>
    public abstract bool ShouldShowPrivacyPolicyOption();

    public abstract void ShowPrivacySettings();
}

/// <inheritdoc/>
public sealed class ZRWPrivacyService : IZRWPrivacyService
{
    public override bool ShouldShowPrivacyPolicyOption()
    {
        try
        {
            return ZRPPrivacySettings.CustomConsentGetConsent() is ConsentType.NPA or ConsentType.PA;
        }
        catch (Exception error)
        {
            Logger.Error("Exception:: " + error.Message);
            return false;
        }
    }

    public override void ShowPrivacySettings() => ZRPPrivacySettings.ShowPrivacySettings();
}
