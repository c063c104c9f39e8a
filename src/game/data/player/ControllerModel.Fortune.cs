namespace Vandrelle.Game.Data;

// Fortune cookies come back at a fixed interval, and a notification can say when the next one is due.
public sealed partial class ControllerModel
{
    private const string FortuneChannel = "fortune_0";
    private const int FortuneNotificationId = 10001;
    private const int TestNotificationId = 10002;
    private const int FortuneTextCount = 10;

    /// <summary>A fortune-cookie level is due.</summary>
    public bool popupFortune;

    /// <summary>When the last fortune-cookie level was shown, in local time.</summary>
    public DateTime lastFortuneTime;

    /// <summary>Whether the player has allowed notifications.</summary>
    public bool HasNotifications { get; set; }

    private TimeSpan FortuneInterval => TimeSpan.FromMinutes(Settings.FortuneInterval);

    public bool CheckFortune() => Clock.Now - lastFortuneTime >= FortuneInterval;

    /// <summary>Starts the wait for the next fortune cookie.</summary>
    public void FortuneShown()
    {
        popupFortune = false;
        lastFortuneTime = Clock.Now;
        ResFortune.AddAmount(1);
        Save();
        StartRoutine(SetNotifications(test: false));
    }

    /// <summary>For testers: makes the last fortune cookie two days old.</summary>
    public void ScheduleFortuneLevel()
    {
        lastFortuneTime = Clock.Now.AddDays(-2);
        Save();
    }

    /// <summary>For testers: sends the notification twenty seconds from now.</summary>
    public void SetNotificationTest() => StartRoutine(SetNotifications(test: true));

    /// <summary>Replaces every notification of the app with the one for the next fortune cookie.</summary>
    public IEnumerator<Wait> SetNotifications(bool test)
    {
        if (!test && !Settings.FortuneNotificationsEnabled) yield break;

        var texts = FortuneTexts();
        if (test)
        {
            var fireTime = Clock.Now.AddSeconds(20);
            Notifications.CancelAll();
            SendFortuneNotification(TestNotificationId, fireTime, texts);
        }
        else
        {
            ScheduleFortuneNotification(texts);
        }
    }

    private void ScheduleFortuneNotification((string Title, string Body) texts)
    {
        try
        {
            Notifications.CancelAll();
            if (!CheckFortune()) SendFortuneNotification(FortuneNotificationId, lastFortuneTime + FortuneInterval, texts);
        }
        catch (Exception error)
        {
            Log("Error setting notification: " + error.StackTrace);
        }
    }

    private (string Title, string Body) FortuneTexts()
    {
        var number = Chance.Index(0, FortuneTextCount);
        var body = $"fortune_body_{number}";
        return (Translations.Get($"fortune_title_{number}"), Translations.Has(body) ? Translations.Get(body) : "");
    }

    private static void SendFortuneNotification(int id, DateTime fireTime, (string Title, string Body) texts) =>
        Notifications.Service.Send(
            new Notification(texts.Title, texts.Body, fireTime, "fortune_small", "fortune_large"), FortuneChannel, id);

    private void RegisterFortuneChannel()
    {
        Notifications.Service.CancelDisplayed();
        Notifications.Service.RegisterChannel(new NotificationChannel(
            FortuneChannel, "Fortune Cookie Channel", "Fortune Cookie notifications", NotificationImportance.Default));
        HasNotifications = true;
    }
}
