namespace Interpreter;

/// <summary>A function of a fixed count of numbers that is computed in single precision, so to seven digits.</summary>
public abstract class FloatFunction(string name, int count, Func<float[], float> compute) : Function
{
    public override string Name => name;

    public override Literal Execute(IConstruct[] arguments) => new Number((decimal)compute(GetFloats(arguments, count)));
}

public sealed class Sin() : FloatFunction("SIN", 1, x => MathF.Sin(x[0]));

public sealed class Floor() : FloatFunction("FLOOR", 1, x => MathF.Floor(x[0]));

/// <summary>CLAMP(value, low, high). The low end wins when the ends are crossed.</summary>
public sealed class Clamp() : FloatFunction("CLAMP", 3, x => x[0] < x[1] ? x[1] : MathF.Min(x[0], x[2]));

/// <summary>RANDOM(low, high), or from 0 to 1 without arguments.</summary>
public sealed class Random() : FloatFunction("RANDOM", 2, x => Chance.Between(x[0], x[1]))
{
    public override Literal Execute(IConstruct[] arguments) =>
        base.Execute(arguments is [] ? [new Number(0), new Number(1)] : arguments);
}

/// <summary>
/// RANDOM_GROUP(value, start, end, step) cuts the span into groups of one step and moves the value to the same place in another
/// group. Its own group is the seed, so the same arguments always give the same result.
/// </summary>
public sealed class RandomGroup : Function
{
    public override string Name => "RANDOM_GROUP";

    public override Literal Execute(IConstruct[] arguments)
    {
        var whole = GetFloats(arguments, 4).Select(Convert.ToInt32).ToArray();
        return new Number(Regroup(whole[0], whole[1], whole[2], whole[3]));
    }

    private static int Regroup(int value, int start, int end, int step)
    {
        if (value < start || step == 0) return value;
        var (group, groups) = checked(((value - start) / step, (end - start) / step));
        return checked(value + step * (new System.Random(group).Next(groups) - group));
    }
}
