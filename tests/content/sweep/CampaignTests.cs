/*
 * Lets a bot play as a new player until each mystery object is at least LOCKED, within a limit of
 * 3600 seconds.
 */
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Content.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void A_new_player_reaches_every_mystery_object_on_the_first_pass_through_the_levels()
    {
        using var game = Play.NewPlayer();
        var model = game.Model;

        var isDone = new Bot(game).PlayUntil(
            () => model.MysteryObjects.All(mystery => mystery.State >= MysteryState.LOCKED), seconds: 3600);

        Assert.True(isDone, string.Join(", ", model.MysteryObjects.Select(mystery => $"{mystery.Def.Object} {mystery.State}")));
        Assert.Equal(model.Levels.MysteryDefs.Count, model.MysteryObjects.Count);
        // The upper bound is what holds this to a first pass: a higher count would mean that
        // levels were repeated.
        Assert.InRange(model.ResLevelsCompleted.amount, 1, model.Levels.Defs.Count);
    }
}
