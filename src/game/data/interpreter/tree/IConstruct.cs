namespace Interpreter;

/// <summary>A node of an expression tree.</summary>
public interface IConstruct
{
    /// <summary>Evaluates the node.</summary>
    Literal Transform();
}
