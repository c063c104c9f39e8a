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
