namespace Vandrelle.Kit;

/// <summary>
/// The notifications that fell due while the game runs, one at a time on a banner at the top of the window, as a
/// phone shows them over an app. A tap opens one; one that stays its time unanswered is dismissed.
/// </summary>
internal sealed class NoticeBanner(IKitViews views, Action<ScheduledNotification, string> answer)
{
    /// <summary>How long a banner stays, in seconds that the player can see it.</summary>
    public const float ShowSeconds = 4;

    private readonly List<ScheduledNotification> waiting = [];
    private NoticeView? view;
    private SceneObject? leaving;
    private float timeLeft;

    public IReadOnlyList<ScheduledNotification> Waiting => waiting;

    public void Add(ScheduledNotification entry) => waiting.Add(entry);

    public void Update()
    {
        if (view is null) ShowNext();

        // In real time, since the game stops its own clock for an ad; and only while the player can see it.
        else if (!App.IsInBackground && (timeLeft -= Clock.RealDelta) <= 0) Answer("Dismissed");
    }

    /// <summary>Takes those that match away unanswered, as a phone does with what the app cancels.</summary>
    public void Withdraw(Predicate<ScheduledNotification> match)
    {
        if (view is not null && match(waiting[0])) TakeDown();
        waiting.RemoveAll(match);
    }

    private void ShowNext()
    {
        // The next comes down once the last is out of sight.
        if (waiting.Count > 0 && !leaving.Exists()) Show(views.Notice(waiting[0].Notification));
    }

    private void Show(NoticeView shown)
    {
        shown.Tapped.Add(() =>
        {
            if (view == shown) Answer("Opened");
        });
        (view, timeLeft) = (shown, ShowSeconds);
        Scene.Keep(shown.Root);
    }

    private void Answer(string intent)
    {
        var entry = waiting[0];
        TakeDown();
        waiting.RemoveAt(0);
        answer(entry, intent);
    }

    private void TakeDown()
    {
        var shown = view!;
        (view, leaving) = (null, shown.Root);
        shown.Leave();
    }
}
