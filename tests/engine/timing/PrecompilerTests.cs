using System.Numerics;
using System.Runtime;

namespace Vandrelle.Engine.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public async Task Warming_up_compiles_ahead_without_starting_anything()
    {
        await Precompiler.WarmUp(typeof(PrecompilerTests).Assembly);

        Assert.False(Witness.HasStarted, "A static constructor ran before its class was used.");
        Assert.Equal(1, Late.Number());
        Assert.True(Witness.HasStarted);
    }

    [Fact]
    public async Task Warming_up_compiles_the_lists_of_its_own_things_too()
    {
        // Cold, the list of marks alone compiles its constructor, adding, growing and counting.
        var (counted, compiled) = await AfterWarmingUp(() => Marks.Count(40));

        Assert.Equal(40, counted);
        Assert.InRange(compiled, 0, 1);
    }

    [Fact]
    public async Task Warming_up_compiles_what_implements_an_interface()
    {
        // Cold, a routine compiles its getting of the enumerator, its moving on, its current step and its disposing.
        var (taken, compiled) = await AfterWarmingUp(() => Steps.Take(3));

        Assert.Equal(3, taken);
        Assert.InRange(compiled, 0, 1);
    }

    [Fact]
    public async Task Warming_up_compiles_its_own_generic_types_whole_for_values_and_references()
    {
        // Cold, each holder compiles what is called through the base class, and the one of text its constructor too.
        var (named, compiled) = await AfterWarmingUp(() =>
        {
            Held[] held = [Holders.Of(new Mark(2)), Holders.Of("three")];
            return held.Sum(one => one.Number() + one.Name().Length);
        });

        Assert.Equal(2 + 4 + 5 + 4, named);
        Assert.InRange(compiled, 0, 1);
    }

    [Fact]
    public async Task Warming_up_compiles_the_vector_maths_behind_its_own_calls()
    {
        // Cold, a swell compiles the runtime's cosine and exponential for the processor.
        var (swell, compiled) = await AfterWarmingUp(() => (int)Waves.Swell(Vector4.Zero));

        Assert.Equal(4 * 2, swell);
        Assert.InRange(compiled, 0, 1);
    }

    /// <summary>
    /// Runs the code once the warm-up is done, and counts what it still had compiled on its thread: now and then the
    /// runtime compiles one piece of its own there while a test runs, so callers let one pass.
    /// </summary>
    private static async Task<(int Result, long Compiled)> AfterWarmingUp(Func<int> run)
    {
        await Precompiler.WarmUp(typeof(PrecompilerTests).Assembly);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run();
        return (result, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    internal readonly record struct Mark(int Number);

    internal abstract class Held
    {
        public abstract int Number();

        public abstract string Name();
    }

    internal sealed class Holder<T>(T value, int number, string name) : Held
    {
        public T Value => value;

        public override int Number() => number;

        public override string Name() => name;
    }

    internal static class Holders
    {
        public static Held Of(Mark mark) => new Holder<Mark>(mark, mark.Number, "mark");

        public static Held Of(string text) => new Holder<string>(text, text.Length, "text");
    }

    internal static class Marks
    {
        public static int Count(int count)
        {
            var marks = new List<Mark>();
            for (var i = 0; i < count; i++) marks.Add(new(i));
            return marks.Count;
        }
    }

    internal static class Steps
    {
        public static int Take(int count)
        {
            var taken = 0;
            foreach (var step in Counting(count)) taken += step;
            return taken;
        }

        private static IEnumerable<int> Counting(int count)
        {
            for (var i = 0; i < count; i++) yield return 1;
        }
    }

    internal static class Waves
    {
        public static float Swell(Vector4 phase)
        {
            var swell = Vector4.Cos(phase) + Vector4.Exp(phase);
            return swell.X + swell.Y + swell.Z + swell.W;
        }
    }

    internal static class Witness
    {
        public static bool HasStarted { get; set; }
    }

    internal static class Late
    {
        static Late() => Witness.HasStarted = true;

        public static int Number() => 1;
    }
}
