namespace Zorvane.ZRPlugins;

/// <summary>The caller that waits for a full-screen ad. Whatever the kit does, each show gets exactly one result.</summary>
internal sealed class PendingShow
{
    private Action<bool>? waiting;

    public PendingShow() => App.OnShutdown(() => waiting = null);

    /// <summary>Asks the kit to show. A refusal is answered at once, and leaves a show that is under way alone.</summary>
    public bool Start(NativeService service, string method, string location, Action<bool> onResult)
    {
        var accepted = false;
        Logger.Guard(() => accepted = service.Ask(method, location));
        var failed = accepted ? Interlocked.Exchange(ref waiting, onResult) : onResult;
        failed?.Invoke(false);
        return accepted;
    }

    public void Finish(bool result)
    {
        if (Interlocked.Exchange(ref waiting, null) is not { } caller) return;
        ZRPCore.OnPauseMusic.Raise(false);
        caller(result);
    }
}
