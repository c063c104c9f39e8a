namespace Vandrelle.Engine;

/// <summary>A listener list. A raise calls those who listened when it began and have not been removed since.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    // Copied on every change, so that a raise walks a stable array without allocating.
    private TListener[] listeners = [];

    public int Count => listeners.Length;

    protected TListener[] Listeners => listeners;

    public void Add(TListener listener)
    {
        listeners = [.. listeners, listener];
        Census.CountListeners(1);
    }

    /// <summary>Removes every entry of that listener.</summary>
    public void Remove(TListener listener)
    {
        if (Array.IndexOf(listeners, listener) < 0) return;

        var before = listeners.Length;
        listeners = [.. listeners.Where(other => !other.Equals(listener))];
        Census.CountListeners(listeners.Length - before);
    }

    public void Clear()
    {
        Census.CountListeners(-listeners.Length);
        listeners = [];
    }

    protected bool StillListens(TListener[] snapshot, TListener listener) =>
        snapshot == listeners || Array.IndexOf(listeners, listener) >= 0;
}

/// <inheritdoc/>
public class Signal : ListenerList<Action>
{
    public void Raise()
    {
        var snapshot = Listeners;
        foreach (var listener in snapshot)
            if (StillListens(snapshot, listener)) listener();
    }
}

/// <inheritdoc/>
public class Signal<T> : ListenerList<Action<T>>
{
    public void Raise(T value)
    {
        var snapshot = Listeners;
        foreach (var listener in snapshot)
            if (StillListens(snapshot, listener)) listener(value);
    }
}

/// <inheritdoc/>
public class Signal<T1, T2> : ListenerList<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        var snapshot = Listeners;
        foreach (var listener in snapshot)
            if (StillListens(snapshot, listener)) listener(first, second);
    }
}

/// <inheritdoc/>
public class Signal<T1, T2, T3> : ListenerList<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third)
    {
        var snapshot = Listeners;
        foreach (var listener in snapshot)
            if (StillListens(snapshot, listener)) listener(first, second, third);
    }
}
