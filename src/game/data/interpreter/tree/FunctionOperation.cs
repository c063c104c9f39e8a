namespace Interpreter;

/// <summary>A call. The arguments stay unevaluated: the function decides which of them it needs.</summary>
public sealed class FunctionOperation(Function function, IConstruct[] arguments) : IConstruct
{
    public Function Function { get; } = function ?? throw new ArgumentNullException(nameof(function));
    public IConstruct[] Arguments => arguments;

    public Literal Transform() => Function.Execute(arguments);
    public override string ToString() => Function.ToString();
}
