using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vandrelle.Content;
using Vandrelle.Kit;
using ZRW.Services;

namespace Vandrelle.Tests.Services;

/// <summary>The wrapper on the stand-in, without the game and with bare cards.</summary>
public sealed class KitRun : TestHost, IKitViews
{
    public KitSettings Settings { get; init; } = new();
    public int TimesReady { get; private set; }
    public int CardsShown { get; private set; }
    public Signal Close { get; private set; } = new();

    /// <summary>Each way of misbehaving, with whether a video that runs its time still pays.</summary>
    public static TheoryData<KitFault, bool> Faults => new()
    {
        { KitFault.None, true },
        { KitFault.AnswersLate, true },
        { KitFault.AnswersTwice, true },
        { KitFault.Refuses, false },
        { KitFault.BrokenReply, false },
    };

    public static StandInKit Kit => Scene.Find<StandInKit>()!;
    public IEnumerable<string> Lines => Entries.Select(entry => entry.Message);

    /// <summary>The events in the analytics file, each as its name and its parameters.</summary>
    public static string[] Events(string prefix = "") =>
    [
        .. (File.Exists(Kit.Events.Path) ? File.ReadLines(Kit.Events.Path) : []).Select(JObject.Parse)
            .Select(line => $"{line["name"]} {line["parameters"]!.ToString(Formatting.None).Replace("\"", "'")}")
            .Where(line => line.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    /// <summary>Builds the first scene and runs no frame.</summary>
    public KitRun Begin()
    {
        Start(() =>
        {
            ZRWrapper.ZRWrapperReady.Add(() => TimesReady++);
            StandInKit.Install(Settings, this);
            Scene.Add(Publisher.Wrapper());
        });
        return this;
    }

    public KitRun Ready()
    {
        Assert.True(Begin().RunUntil(() => TimesReady > 0));
        return this;
    }

    CardView IKitViews.Card(CardKind kind)
    {
        CardsShown++;
        return new(new SceneObject(), Close = new(), (_, _) => { });
    }

    SceneObject IKitViews.Banner(int height) => new("Banner");

    NoticeView IKitViews.Notice(Notification notification)
    {
        var root = new SceneObject("Notice");
        return new(root, new(), root.Destroy);
    }

    SceneObject IKitViews.Consent() => new SceneObject().With(new PrivacySettingsPopUp());
}
