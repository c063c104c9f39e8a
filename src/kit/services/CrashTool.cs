namespace Vandrelle.Kit;

/// <summary>Remembers the latest breadcrumbs, and writes them to the log after an unhandled error.</summary>
internal sealed class CrashTool(StandInKit kit) : KitService(kit)
{
    private const int Capacity = 32;

    private readonly Queue<string> crumbs = new();

    public override void Start() => Logger.Logged.Add(OnLogged);

    public override object? Call(string method, params ReadOnlySpan<object?> arguments)
    {
        if (method != "addBreadCrumb" || arguments is not [string crumb]) throw Unknown(method);
        lock (crumbs)
        {
            if (crumbs.Count == Capacity) crumbs.Dequeue();
            crumbs.Enqueue(crumb);
        }
        return null;
    }

    // Any thread may log. Each crumb is written once, so that an error in every frame does not repeat the trail.
    private void OnLogged(LogEntry entry)
    {
        if (entry.Error is null) return;
        lock (crumbs)
        {
            if (crumbs.Count > 0) Logger.Info("Breadcrumbs before the error:\n  " + string.Join("\n  ", crumbs));
            crumbs.Clear();
        }
    }
}
