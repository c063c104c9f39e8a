namespace Zorvane.ZRPlugins;

/// <summary>The root of the rating popup's template. It keeps the player's answer and reports what happens to it.</summary>
public sealed class ZRPRateUsPopup : Component
{
    public const int MostStars = 5;
    private const string StarsKey = "rateUsStars";

    /// <summary>The rating that the player gave last; 0 before any.</summary>
    public static int Stars => Preferences.GetInt(StarsKey);

    public void Rate(int stars)
    {
        Preferences.SetInt(StarsKey, stars);
        Preferences.Save();
        Report(new() { ["action"] = "rated", ["stars"] = stars });
        SceneObject.Destroy();
    }

    public void Later()
    {
        Report(new() { ["action"] = "later" });
        SceneObject.Destroy();
    }

    protected override void OnCreate() => Report(new() { ["action"] = "shown" });

    private static void Report(Dictionary<string, object?> parameters) =>
        ZRPAnalytics.LogEvent("rateUsPopup", parameters, timed: false, isInternal: true);
}
