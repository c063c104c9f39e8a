using Vandrelle.Kit;

namespace Vandrelle.Tests.Data;

public sealed class FortuneTests
{
    private static IEnumerable<ScheduledNotification> Scheduled => ((NotificationCenter)Notifications.Service).Scheduled;

    [Fact]
    public void ACookieIsDueAgainAfterTheIntervalAndOneNotificationSaysWhen()
    {
        using var host = new SheetHost { Settings = ["FORTUNE_INTERVAL|30", "FORTUNE_NOTIFICATIONS|true"] }.Boot();
        Assert.True(host.Model.popupFortune);

        host.Model.FortuneShown();
        host.UtcNow += TimeSpan.FromMinutes(5);
        host.Model.FortuneShown();

        var pending = Assert.Single(Scheduled);
        Assert.Equal(
            (10001, "fortune_0", Clock.Now.AddMinutes(30)),
            (pending.Id, pending.ChannelId, pending.Notification.FireTime));
        host.UtcNow += TimeSpan.FromMinutes(29);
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
}
