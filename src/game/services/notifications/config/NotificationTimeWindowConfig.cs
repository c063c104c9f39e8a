namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>The times of day at which notifications may arrive.</summary>
public sealed class NotificationTimeWindowConfig
{
    public List<NotificationTimeWindow> windows { get; init; } = [];
}

public enum WeekdayOption { AllDays, Weekdays, Weekends }

/// <summary>From one local hour to another, both included, with a cap for each day.</summary>
public sealed class NotificationTimeWindow
{
    public string name { get; init; } = "";
    public int startHour { get; init; }
    public int endHour { get; init; }
    public int maxNotifications { get; init; } = 1;
    public WeekdayOption weekdayOption { get; init; }

    public bool OpensOn(DateTime day) => weekdayOption switch
    {
        WeekdayOption.AllDays => true,
        WeekdayOption.Weekdays => !IsWeekend(day),
        WeekdayOption.Weekends => IsWeekend(day),
        _ => false,
    };

    private static bool IsWeekend(DateTime day) => day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
