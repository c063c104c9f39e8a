namespace Interpreter;

/// <summary>An immutable value, which evaluates to itself.</summary>
public abstract class Literal : IConstruct
{
    public Literal Transform() => this;
}

/// <summary>A literal that wraps one host value and equals the literals that wrap an equal one.</summary>
public abstract class Literal<T>(T value) : Literal where T : notnull
{
    public T Value => value;

    protected virtual IEqualityComparer<T> Comparer => EqualityComparer<T>.Default;

    public static Boolean operator ==(Literal<T>? a, Literal<T>? b) => AreEqual(a, b);
    public static Boolean operator !=(Literal<T>? a, Literal<T>? b) => !AreEqual(a, b);

    /// <summary>False when either is missing, even both.</summary>
    public static Boolean AreEqual(Literal<T>? a, Literal<T>? b) => a is not null && a.Equals(b);

    public override bool Equals(object? obj) => obj is Literal<T> other && Comparer.Equals(value, other.Value);
    public override int GetHashCode() => Comparer.GetHashCode(value);

    // Written as the sheets are read, the same on every machine.
    public override string ToString() => FormattableString.Invariant($"{value}");
}
