using Newtonsoft.Json;

namespace Vandrelle.Kit;

/// <summary>The ways in which the stand-in can misbehave, for testing the game against a bad kit.</summary>
public enum KitFault { None, Refuses, AnswersLate, AnswersTwice, BrokenReply }

/// <summary>How the stand-in behaves. It reads its settings at every call, so a test may change them as the game runs.</summary>
public sealed class KitSettings
{
    private const string File = "config/kit.json";

    public bool RewardedVideos { get; set; } = true;
    public bool Interstitials { get; set; }
    public bool Banners { get; set; }
    public bool NativeCampaign { get; set; }
    public bool MoreApps { get; set; }

    /// <summary>How long a video or an interstitial stays.</summary>
    public float AdSeconds { get; set; } = 3;

    public int BannerHeight { get; set; } = 120;

    /// <summary>The picture that stands in for the native campaign's video.</summary>
    public string CampaignPicture { get; set; } = "";

    /// <summary>Whether the device starts out online; <see cref="Connectivity"/> has the say afterwards.</summary>
    public bool Online { get; init; } = true;

    /// <summary>The consent of a player who has not chosen: "npa", "pa", "ua" or "ne".</summary>
    public string Consent { get; set; } = "npa";

    public string TermsOfUseUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string TranslationUrl { get; init; } = "";

    public Dictionary<string, string> Remote { get; init; } = [];

    public KitFault Fault { get; set; }

    /// <summary>By how much a late answer is late.</summary>
    public float LateSeconds { get; set; } = 5;

    /// <summary>The shipped settings; the defaults when their file is missing or broken.</summary>
    public static KitSettings Load()
    {
        try
        {
            var options = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return JsonConvert.DeserializeObject<KitSettings>(Assets.ReadText(File) ?? "", options) ?? new();
        }
        catch (JsonException error)
        {
            Logger.Error($"Cannot read {File}: {error.Message}");
            return new();
        }
    }
}
