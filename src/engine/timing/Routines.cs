/*
 * Keeps started routines in one list: Start takes their first steps at once, Resume takes the
 * later ones, and a stopped routine stays listed until a Resume pass ends or Clear is called.
 */
namespace Vandrelle.Engine;

/// <summary>Steps the running routines, in the order in which they were started.</summary>
public static class Routines
{
    private static readonly List<Routine> all = [];

    public static int Count => all.Count(routine => routine.IsRunning);

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed) routine.Stop();
        all.Add(routine);
        routine.Run(checkWait: false);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in all)
            if (routine.Owner == owner) routine.Stop();
    }

    internal static void Resume(bool atEndOfFrame)
    {
        // The count is taken beforehand, so a routine started during the pass, its first steps
        // already run, waits for the next pass.
        for (int i = 0, count = all.Count; i < count; i++) all[i].Resume(atEndOfFrame);
        all.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Clear() => all.Clear();
}
