using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The rating prompt.</summary>
public abstract class IZRWRateUsService : ZRWService
{
    /// <summary>Prompts when that many completed levels are a good moment that has not been used yet.</summary>
    public abstract void Show(int level);

    /// <summary>Prompts because the player asked.</summary>
    public abstract void Show();
}

/// <inheritdoc/>
public sealed class ZRWRateUsService : IZRWRateUsService
{
    public const string RATE_US_LEVEL_KEY = "rateUsShownLevel";

    public bool useRateUs { get; init; }
    public RateUsData? rateUsData { get; init; }

    public override void Show(int level)
    {
        if (IsRateUsAvailable(level)) ZRPRateUs.Popup();
    }

    public override void Show()
    {
        if (ZRWrapper.Network.isConnected) ZRPRateUs.Popup();
        else ZRWrapper.Network.ShowNoInternetConnectionMessage();
    }

    /// <summary>True only once for a level: a yes marks it as prompted.</summary>
    public bool IsRateUsAvailable(int level)
    {
        if (!CheckSatisfactionPoint(level)) return false;
        Preferences.SetInt(RATE_US_LEVEL_KEY + level, 1);
        return true;
    }

    public bool CheckSatisfactionPoint(int level) => rateUsData?.IsSatisfactionPoint(level) == true && !IsShownAfterLevel(level);

    public bool IsShownAfterLevel(int level) => Preferences.GetInt(RATE_US_LEVEL_KEY + level) == 1;

    protected override void OnCreate()
    {
        if (useRateUs && rateUsData is null) throw MissingData("Rate us data is empty in ZRWrapper object!");
    }
}
