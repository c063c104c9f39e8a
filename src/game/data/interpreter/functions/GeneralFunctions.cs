namespace Interpreter;

/// <summary>If(condition, then, else). The branch not taken is never evaluated.</summary>
public sealed class If : Function
{
    public override string Name => "If";

    public override Literal Execute(IConstruct[] arguments)
    {
        EnsureArgumentCountIs(arguments, 3);
        return arguments[GetTransformedArgument<Boolean>(arguments, 0) ? 1 : 2].Transform();
    }
}

/// <summary>The text of a number or a date, by a .NET format pattern when one is given.</summary>
public sealed class Format : Function
{
    public override string Name => "Format";

    public override Literal Execute(IConstruct[] arguments)
    {
        EnsureArgumentCountIsBetween(arguments, 1, 2);
        var value = arguments[0].Transform();
        var pattern = arguments.Length > 1 ? GetTransformedArgument<Text>(arguments, 1).Value : "";
        return new Text(value switch
        {
            Number number => number.ToString(pattern),
            DateTime date => date.ToString(pattern),
            _ => throw new NotImplementedException(value.GetType().Name),
        });
    }
}

/// <summary>The local date, at midnight.</summary>
public sealed class Today : Function
{
    public override string Name => "TODAY";

    public override Literal Execute(IConstruct[] arguments)
    {
        EnsureArgumentCountIs(arguments, 0);
        return new DateTime(Clock.Now.Date);
    }
}

/// <summary>The length of a text.</summary>
public sealed class Len : Function
{
    public override string Name => "LEN";

    public override Literal Execute(IConstruct[] arguments)
    {
        EnsureArgumentCountIs(arguments, 1);
        return new Number(GetTransformedArgument<Text>(arguments, 0).Length);
    }
}
