/*
 * Compares five floats drawn from Chance under equal and different host seeds, then samples
 * Chance.Index 200 times to show that its upper end is left out, while the empty range 6 to 6
 * gives 6.
 */
namespace Vandrelle.Engine.Tests;

public sealed class ChanceTests
{
    [Fact]
    public void A_seed_replays_its_draws_and_whole_numbers_stop_short_of_their_end()
    {
        Assert.Equal(Draws(seed: 7), Draws(seed: 7));
        Assert.NotEqual(Draws(seed: 7), Draws(seed: 8));

        using var host = new TestHost().Start();
        Assert.Equal([3, 4], Enumerable.Range(0, 200).Select(_ => Chance.Index(3, 5)).Distinct().Order());
        Assert.Equal(6, Chance.Index(6, 6));
    }

    private static float[] Draws(int seed)
    {
        using var host = new TestHost { Seed = seed }.Start();
        return [.. Enumerable.Range(0, 5).Select(_ => Chance.Between(-1, 1))];
    }
}
