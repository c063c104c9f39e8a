/*
 * Holds a replaceable construct under a name and evaluates it anew on each Transform, so the value
 * may itself be an expression.
 */
namespace Interpreter;

/// <summary>A name whose value the caller sets between evaluations.</summary>
public sealed class Variable(string name) : IConstruct
{
    public Variable(string name, IConstruct value) : this(name) => Value = value;

    public string Name { get; } = string.IsNullOrEmpty(name) ? throw new ArgumentNullException(nameof(Name)) : name;
    public IConstruct? Value { get; set => field = value ?? throw new ArgumentNullException(nameof(Value)); }

    /// <summary>
    /// Value is null only until the first assignment, since the setter refuses null.
    /// </summary>
    public Literal Transform() => Value?.Transform() ?? throw new InvalidOperationException($"Variable {Name} has not been set");
    public override string ToString() => $"{Name}: {Value}";
}
