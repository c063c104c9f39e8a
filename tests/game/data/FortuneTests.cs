/*
 * Checks when a fortune cookie is due and which notifications go with it. The host supplies the
 * settings rows and a clock that the tests move by hand, and Boot brings the game up on them.
 * FortuneShown then restarts the interval and schedules the next notification, which the tests
 * read back from the notification centre.
 */
using System.Globalization;
using System.Reflection;
using Vandrelle.Kit;

namespace Vandrelle.Tests.Data;

public sealed class FortuneTests
{
    /// <summary>
    /// The cast works only while the installed service is the notification centre itself, so this
    /// cannot be read once the refusing proxy is in place.
    /// </summary>
    private static IEnumerable<ScheduledNotification> Scheduled => ((NotificationCenter)Notifications.Service).Scheduled;

    [Fact]
    public void ACookieIsDueAgainAfterTheIntervalAndOneNotificationSaysWhen()
    {
        using var host = new SheetHost { Settings = ["FORTUNE_INTERVAL|30", "FORTUNE_NOTIFICATIONS|true"] };
        // There are ten titles but only five bodies, so a number from 5 upwards must give an empty
        // text instead of failing.
        host.Sheets["TRANSLATIONS"] = Sheet.Of("ID|EN",
        [
            .. Enumerable.Range(0, 10).Select(n => $"fortune_title_{n}|Title {n}"),
            .. Enumerable.Range(0, 5).Select(n => $"fortune_body_{n}|Body {n}"),
        ]);
        host.Boot();
        Assert.True(host.Model.popupFortune);

        host.Model.FortuneShown();
        host.UtcNow += TimeSpan.FromMinutes(5);
        // Showing a cookie again five minutes later must replace the pending notification, whose
        // time then counts from this second showing.
        host.Model.FortuneShown();

        var pending = Assert.Single(Scheduled);
        Assert.Equal(
            (10001, "fortune_0", Clock.Now.AddMinutes(30)),
            (pending.Id, pending.ChannelId, pending.Notification.FireTime));
        // The title's last character is the number that was drawn, which tells which body to
        // expect.
        var number = int.Parse(pending.Notification.Title[^1..], CultureInfo.InvariantCulture);
        Assert.Equal(number < 5 ? $"Body {number}" : "", pending.Notification.Text);
        host.UtcNow += TimeSpan.FromMinutes(29);
        // Booting again shows that the time of the last cookie outlives a restart. After 29
        // minutes none is due; at exactly 30 one is.
        Assert.False(host.Boot().Model.popupFortune);
        host.UtcNow += TimeSpan.FromMinutes(1);
        Assert.True(host.Model.CheckFortune());
    }

    [Fact]
    public void WithANegativeIntervalACookieIsAlwaysDueAndNeverAnnounced()
    {
        using var host = new SheetHost { Settings = ["FORTUNE_INTERVAL|-5", "FORTUNE_NOTIFICATIONS|true"] }.Boot();

        host.Model.FortuneShown();

        Assert.True(host.Model.CheckFortune());
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void WithNotificationsOffOnlyTheTestersOneIsSent()
    {
        using var host = new SheetHost().Boot();

        host.Model.FortuneShown();
        Assert.DoesNotContain(Scheduled, entry => entry.Id == 10001);
        host.Model.SetNotificationTest();
        Assert.Equal(10002, Assert.Single(Scheduled).Id);
    }

    [Fact]
    public void AServiceThatRefusesTheChannelCostsTheNotificationsButNotTheGame()
    {
        // Launch leaves the game short of its channel setup, so the service can still be wrapped
        // before the game registers its channel.
        using var host = new SheetHost { Settings = ["FORTUNE_NOTIFICATIONS|true"] }.Launch();
        Notifications.Install(RefusingChannels.Over(Notifications.Service));

        Assert.True(host.RunUntil(() => host.IsInGame), string.Join('\n', host.Errors));

        Assert.False(host.Model.HasNotifications);
        Assert.Single(host.Warnings, line => line == "#ControllerModel# Error setting up notifications: No channels here.");
    }

    /// <summary>A notification service that fails to register the game's own channel, and does all else.</summary>
    public class RefusingChannels : DispatchProxy
    {
        /// <summary>
        /// The proxy object is made by DispatchProxy, which needs a constructor without parameters
        /// and a class that is not sealed, so the inner service is set afterwards.
        /// </summary>
        private INotificationService inner = null!;

        public static INotificationService Over(INotificationService inner)
        {
            var service = Create<INotificationService, RefusingChannels>();
            ((RefusingChannels)(object)service).inner = inner;
            return service;
        }

        /// <summary>
        /// Only a call whose single argument is that channel is refused. The exception is thrown
        /// here and not through the reflected call, which would wrap it, so the game logs the plain
        /// message.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            arguments is [NotificationChannel { Id: "fortune_0" }]
                ? throw new IOException("No channels here.")
                : method!.Invoke(inner, arguments);
    }
}
