/*
 * Exercises the cached downloader by task, routine and callback, and times two fetches in turn or
 * together. On its first frame it mutes the downloader's own log, empties the cache and starts
 * only TestAsync. The other tests leave the cache alone, so a fresh copy from an earlier run can
 * answer them.
 */
namespace Vandrelle.Core;

/// <summary>A diagnostic to drop into a scene: it empties the cache, fetches a sheet through it and logs what came.</summary>
public sealed class WWWCachedTest : Component
{
    /// <summary>The sheet proxy's address, up to where the name of the sheet follows.</summary>
    public required string Address { get; init; }

    public async Task TestAsync()
    {
        Logger.Info(nameof(TestAsync));
        Logger.Info($"{nameof(TestAsync)} Done\n{await Levels().ExecuteAsync()}");
    }

    public IEnumerator<Wait> TestRoutine()
    {
        Logger.Info(nameof(TestRoutine));
        var fetch = Levels();
        var task = fetch.ExecuteAsync();
        // A routine cannot await, so it polls the task and then reads the text from the
        // downloader.
        yield return Wait.Until(() => task.IsCompleted);
        Logger.Info($"{nameof(TestRoutine)} Done\n{fetch.Result}");
    }

    public void TestCallback()
    {
        Logger.Info(nameof(TestCallback));
        var fetch = Levels();
        // Added before Execute, which can finish within the call on a cached copy and then clears
        // its listeners and Result.
        fetch.OnCompleted.Add(done =>
        {
            Logger.Info(done.Result ?? "");
            Logger.Info($"{nameof(TestCallback)} Done");
        });
        fetch.Execute();
    }

    public Task TestMultipleSequential() =>
        Timed(nameof(TestMultipleSequential), async () => [await Levels().ExecuteAsync(), await Characters().ExecuteAsync()]);

    public Task TestMultipleParallel() =>
        Timed(nameof(TestMultipleParallel), () => Task.WhenAll(Levels().ExecuteAsync(), Characters().ExecuteAsync()));

    protected override void OnFirstFrame()
    {
        (WWWCached.EnableLogging, WWWCached.FolderName) = (false, "cached");
        // Follows the folder name, which decides what is deleted.
        WWWCached.ClearCacheAll();
        TestAsync().Forget();
    }

    /// <summary>
    /// The fetch must return at least two texts, since both are logged by index.
    /// </summary>
    private static async Task Timed(string name, Func<Task<string?[]>> fetch)
    {
        var start = Clock.RealTime;
        Logger.Info(name);
        var texts = await fetch();
        Logger.Info($"{name} Done ({Clock.RealTime - start})\n{texts[0]}\n{texts[1]}");
    }

    private WWWCached Levels() => new(Address + "LEVELS", enableCached: true, "sheets/levels.tsv", enableDownload: true);

    private WWWCached Characters() =>
        new(Address + "CHARACTERS", enableCached: true, "sheets/characters.tsv", enableDownload: true);
}
