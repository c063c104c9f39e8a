/*
 * Reads and writes the consent held by the kit, and opens its privacy screen. The game keeps no
 * copy of the consent; the one piece of state is the callback that waits for the screen's closing
 * message.
 */
namespace Zorvane.ZRPlugins;

/// <summary>What the player agreed to: under age, non-personalised ads, personalised ads, or no consent needed.</summary>
public enum ConsentType { UA, NPA, PA, NE, UNKNOWN }

/// <summary>The kit's record of consent and its privacy screen.</summary>
public static class ZRPPrivacySettings
{
    private static readonly NativeService native = new(nameof(ZRPPrivacySettings), "getPrivacySettings");
    private static Action? onClosed;

    static ZRPPrivacySettings() => App.OnShutdown(() => onClosed = null);

    public static ConsentType CustomConsentGetConsent()
    {
        Logger.Info("ZRPPrivacySettings::CustomConsentGetConsent");
        // Case does not matter: "NPA" and "npa" both give NPA. Without a kit the text is empty,
        // which gives UNKNOWN.
        return native.AskText("getConsentStr").ToLowerInvariant() switch
        {
            "pa" => ConsentType.PA,
            "npa" => ConsentType.NPA,
            "ua" => ConsentType.UA,
            "ne" => ConsentType.NE,
            _ => ConsentType.UNKNOWN,
        };
    }

    public static void CustomConsentSetConsent(ConsentType consent)
    {
        Logger.Info("ZRPPrivacySettings::CustomConsentSetConsent:consent=" + consent);
        // The kit receives the enum member's name, such as "NPA", so renaming a member changes
        // what is sent.
        native.Call("setConsent", consent.ToString());
    }

    public static void ForgetUser()
    {
        Logger.Info("ZRPPrivacySettings::ForgetUser");
        native.Call("forgetUser");
    }

    public static void ShowPrivacySettings(Action? callback = null)
    {
        Logger.Info("ZRPPrivacySettings::ShowPrivacySettings");
        // Stored before the call, so that a closing message finds it however soon it comes. A
        // later call replaces it.
        onClosed = callback;
        native.Call("showPrivacySettings");
    }

    /// <summary>
    /// The callback is taken out before it runs, so a second closing message does nothing and the
    /// callback may itself open the screen again.
    /// </summary>
    internal static ZRPDelegate MakeDelegate() =>
        new ZRPDelegate().On("OnPrivacySettingsClosed", _ => Interlocked.Exchange(ref onClosed, null)?.Invoke());
}
