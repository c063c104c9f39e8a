using Vandrelle.Kit;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests.Services;

/// <summary>The stand-in's notification banner over a level, played by touch.</summary>
public sealed class NotificationBannerTests
{
    private const string Banner = "NotificationBanner";

    /// <summary>
    /// Looked up at each use, since the centre belongs to the scene of the game now running; it is
    /// null before a game has started.
    /// </summary>
    private static NotificationCenter Center => Scene.Find<NotificationCenter>()!;

    /// <summary>What the player does while the banner shows, what the banner answers, and whether the blade took the touch.</summary>
    public static TheoryData<string, string, bool> Gestures => new()
    {
        { "tap the banner", "Opened", false },
        { "let it pass", "Dismissed", false },
        { "tap beside it", "Dismissed", true },
        { "drag from the blade onto it", "Dismissed", true },
        { "drag from it onto the level", "Dismissed", false },
    };

    /// <summary>
    /// The touch belongs to whatever it began on. A drag that starts on the grip and ends on the
    /// banner therefore cuts and leaves the banner unanswered, while one that starts on the banner
    /// never reaches the blade.
    /// </summary>
    [Theory, MemberData(nameof(Gestures))]
    public void TheBannerAnswersThroughTheNotificationEventsAndTakesOnlyTouchesThatBeganOnIt(
        string gesture, string answer, bool bladeTookIt)
    {
        using var game = Prepare(["", ""]).Start();
        var id = Notifications.Service.Send(new("Fresh lemons", "Come and slice them.", Clock.Now.AddSeconds(1)), "default_channel");
        game.Until(() => game.CanTap(Banner));
        Assert.Equal("Fresh lemons", game.TextOf(Banner));
        // Taken while the banner is up, because the drags need a point on the screen and the node
        // is gone afterwards.
        var banner = ((UiRect)game.Node(Banner)).ScreenCenter;

        // "let it pass" matches no case on purpose: nothing is touched, and the wait below lasts
        // until the banner leaves by itself.
        switch (gesture)
        {
            case "tap the banner": game.Tap(Banner); break;
            case "tap beside it": game.Tap(Grip); break;
            case "drag from the blade onto it": game.Drag(Grip, banner); break;
            case "drag from it onto the level": game.Drag(banner, Grip); break;
        }
        game.Until(() => Scene.Find(Banner) is null, seconds: 6);

        // The level stops being ready once the blade takes a touch, so readiness tells who
        // received it.
        Assert.Equal(bladeTookIt, !game.IsReady);
        Assert.Empty(Center.Displayed);
        Assert.Equal(
        [
            $"delivered '' {id}", $"delivered '' {id}",
            $"delivered '{answer}' {id}", $"delivered '{answer}' {id}", $"{answer.ToLowerInvariant()} '' {id}",
        ], NotificationEvents());
    }

    [Fact]
    public void OneBannerComesAtATimeAndOneThatTheGameCancelsGoesUnanswered()
    {
        using var game = Prepare(["", ""]).Start();
        var soon = Clock.Now.AddSeconds(1);
        var (first, second) = (Notifications.Service.Send(new("First", "", soon), "a"), Notifications.Service.Send(new("Second", "", soon), "a"));
        game.Until(() => game.CanTap(Banner));
        // Both notifications have fallen due and count as displayed, though only the first has its
        // banner up.
        Assert.Equal(("First", 2), (game.TextOf(Banner), Center.Displayed.Count));

        game.Until(() => game.CanTap(Banner) && game.TextOf(Banner) == "Second", seconds: 6);
        Notifications.CancelAll();
        // One second is allowed here against six for a banner that runs its time, so a cancelled
        // banner has to go promptly.
        game.Until(() => Scene.Find(Banner) is null, seconds: 1);

        Assert.Empty(Center.Displayed);
        // The second notification has its deliveries but neither an answer nor a dismissal, since
        // the game withdrew it.
        Assert.Equal(
        [
            $"delivered '' {first}", $"delivered '' {first}", $"delivered '' {second}", $"delivered '' {second}",
            $"delivered 'Dismissed' {first}", $"delivered 'Dismissed' {first}", $"dismissed '' {first}",
        ], NotificationEvents());
    }

    /// <summary>Each notification event of the package as its type, its state and the notification's id.</summary>
    private static IEnumerable<string> NotificationEvents() => KitRun.Events("notificationEvent ")
        .Select(line => Newtonsoft.Json.Linq.JObject.Parse(line["notificationEvent ".Length..].Replace('\'', '"')))
        .Where(entry => (string?)entry["eventType"] is "delivered" or "opened" or "dismissed")
        .Select(entry => $"{entry["eventType"]} '{entry["state"]}' {entry["notificationId"]}");
}
