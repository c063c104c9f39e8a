namespace Interpreter;

/// <summary>A formula that can be evaluated any number of times, with new variable values each time.</summary>
public abstract class Expression(string expression) : IConstruct
{
    public string Source { get; } =
        string.IsNullOrEmpty(expression) ? throw new ArgumentNullException(nameof(expression)) : expression;

    /// <summary>The variables that the formula mentions, each under the exact spelling it first had there.</summary>
    public abstract IReadOnlyDictionary<string, Variable> Variables { get; }

    public static implicit operator Expression(string text) => new ExpressionParsed($"\"{text}\"", new Text(text), []);
    public static implicit operator Expression(bool value) => new ExpressionParsed($"{value}", new Boolean(value), []);

    public abstract Literal Execute();

    public T Execute<T>() where T : Literal
    {
        var result = Execute();
        return result as T ?? throw new InvalidCastException(
            $"Return value from '{Source}' is of type {result.GetType().Name}, not of type {typeof(T).Name}");
    }

    public Literal Transform() => Execute();
    public override string ToString() => Source;
}
