using System.Collections;

namespace Interpreter;

/// <summary>A cursor that sees one element ahead. The default value of <typeparamref name="T"/> marks the end.</summary>
public sealed class PeekableEnumerator<T> : IEnumerator<T>
{
    private readonly IEnumerator<T> peekingEnumerator;
    private T? current;

    public PeekableEnumerator(IEnumerable<T> sequence)
    {
        peekingEnumerator = sequence.GetEnumerator();
        MoveNextInternal();
    }

    public T Current => current!;
    public T? Peek { get; private set; }

    /// <summary>Always true for value types, whose end shows as a default <see cref="Peek"/>.</summary>
    public bool CanPeek => Peek is not null;

    object? IEnumerator.Current => current;

    public bool MoveNext()
    {
        current = Peek;
        if (EqualityComparer<T>.Default.Equals(current, default)) return false;
        MoveNextInternal();
        return true;
    }

    public void Reset()
    {
        peekingEnumerator.Reset();
        MoveNextInternal();
    }

    public void Dispose() => peekingEnumerator.Dispose();

    private void MoveNextInternal() => Peek = peekingEnumerator.MoveNext() ? peekingEnumerator.Current : default;
}
