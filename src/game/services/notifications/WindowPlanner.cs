/*
 * Chooses a fire time inside a notification's daily window and keeps count of the places taken.
 * FindNextWindowTime proposes a time, Bucket finds the list for that window and day, and the
 * notification joins it if there is room. Callers must Release an identifier before planning it
 * again, or it takes two places.
 */
using static System.FormattableString;

namespace Heliomark.GameServices.LocalNotificationSystem.Internal;

/// <summary>Fits notifications into their daily windows, and counts what this run has put into each.</summary>
internal sealed class WindowPlanner
{
    private const int DaysToTry = 7;
    private const int DaysToSearch = 14;

    private readonly Dictionary<string, List<(DateTime FireTime, NotificationData Data)>> scheduledPerWindow = [];

    public void Clear() => scheduledPerWindow.Clear();

    /// <summary>Takes a place in the window for the notification and gives its time; nothing when there is no room.</summary>
    public DateTime? GetScheduledFireTimeForWindow(NotificationTimeWindow window, NotificationData data, DateTime earliest)
    {
        // Only TryNextDay gets more than one attempt. ForceToWindow succeeds at its first, even
        // past the cap.
        var attempts = data.windowFullBehavior == WindowFullBehavior.TryNextDay ? DaysToTry : 1;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var candidate = FindNextWindowTime(window, earliest);
            var bucket = Bucket(window, candidate);
            if (bucket.Count < window.maxNotifications || data.windowFullBehavior == WindowFullBehavior.ForceToWindow)
            {
                bucket.Add((candidate, data));
                return candidate;
            }
            // Keeps the time of day: if 15:00 is full today, the search goes on from 15:00
            // tomorrow.
            earliest = candidate.AddDays(1);
        }
        return null;
    }

    /// <summary>Gives up the notification's place, on whichever day it is.</summary>
    public void Release(string identifier)
    {
        foreach (var bucket in scheduledPerWindow.Values) bucket.RemoveAll(entry => entry.Data.identifier == identifier);
    }

    private static DateTime FindNextWindowTime(NotificationTimeWindow window, DateTime earliest)
    {
        var (start, end) = (earliest.Date.AddHours(window.startHour), earliest.Date.AddHours(window.endHour));
        var validDay = window.OpensOn(earliest);
        Logger.Info(NotificationLog.Tag + Invariant($"FindNextWindowTime: minFireTime={earliest}, windowStart={start}, ") +
            Invariant($"windowEnd={end}, validDay={validDay}, day={earliest.DayOfWeek}, window={window.name}"));
        if (validDay && earliest < start) return start;
        if (validDay && earliest <= end) return earliest;
        // Today is closed or over, so the next open day's start is taken: from Friday evening, a
        // Weekdays window gives Monday, three days on. If no day in the range opens, the day after
        // it is used.
        return Enumerable.Range(1, DaysToSearch).Select(days => start.AddDays(days))
            .FirstOrDefault(window.OpensOn, start.AddDays(DaysToSearch + 1));
    }

    private List<(DateTime FireTime, NotificationData Data)> Bucket(NotificationTimeWindow window, DateTime day)
    {
        var key = Invariant($"{window.name}_{day:yyyyMMdd}");
        // A new list is stored at once, so that what the caller adds to it is counted later.
        return scheduledPerWindow.GetValueOrDefault(key) ?? (scheduledPerWindow[key] = []);
    }
}
