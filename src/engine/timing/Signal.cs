namespace Vandrelle.Engine;

/// <summary>A listener list. A raise calls those who listened when it began and have not been removed since.</summary>
public abstract class ListenerList<TListener> : Census.ICounted where TListener : Delegate
{
    // Copied on every change, so that a raise walks a stable array without allocating.
    private TListener[] listeners = [];
    private bool isCounted;

    public int Count => listeners.Length;

    protected TListener[] Listeners => listeners;

    public void Add(TListener listener)
    {
        listeners = [.. listeners, listener];
        if (!isCounted) Census.Register(this);
        isCounted = true;
    }

    /// <summary>Removes every entry of that listener.</summary>
    public void Remove(TListener listener)
    {
        if (Array.IndexOf(listeners, listener) >= 0) listeners = [.. listeners.Where(other => !other.Equals(listener))];
    }

    public void Clear() => listeners = [];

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
