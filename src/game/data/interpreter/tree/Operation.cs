/*
 * Evaluates a binary expression by handing both operands, still unevaluated, to the operator's
 * Execute. An instance can start empty and be filled in later, so Transform checks that the three
 * parts are present before running.
 */
namespace Interpreter;

/// <summary>An operator between two operands. The parser rewires the operands as it folds a chain into a tree.</summary>
public sealed class Operation : IConstruct
{
    public const int PrecedenceUndefined = -1;

    public Operation() { }

    public Operation(IConstruct leftValue, Operator @operator, IConstruct rightValue) =>
        (Operator, LeftValue, RightValue) = (@operator, leftValue, rightValue);

    public IConstruct? LeftValue { get; set => field = value ?? throw new ArgumentNullException(nameof(LeftValue)); }
    public Operator? Operator { get; set => field = value ?? throw new ArgumentNullException(nameof(Operator)); }
    public IConstruct? RightValue { get; set => field = value ?? throw new ArgumentNullException(nameof(RightValue)); }

    /// <summary>
    /// Starts at -1 because the initializer writes the backing field directly; the setter would
    /// reject it. So 0 is a valid precedence, and once one is set it cannot be unset.
    /// </summary>
    public int Precedence
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentException(FormattableString.Invariant($"{value}"));
    } = PrecedenceUndefined;

    public bool PrecedenceIsSet => Precedence != PrecedenceUndefined;

    public Literal Transform() => (LeftValue, Operator, RightValue) is ({ } left, { } op, { } right)
        ? op.Execute(left, right)
        : throw new InvalidOperationException("The operation is incomplete");

    public override string ToString() => $"{LeftValue} {Operator?.Token} {RightValue}";
}
