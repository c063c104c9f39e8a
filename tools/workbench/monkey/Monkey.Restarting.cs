namespace Vandrelle.Workbench;

// Closing the game and starting it again, as a player does, and what must come through it.
internal sealed partial class Monkey
{
    /// <summary>Closes the game as its window would, starts it again, and checks that it took up where it was.</summary>
    private void Restart()
    {
        if (finger is { } point) Lift(point);
        var (before, closedAt) = (Progress(), Signature());
        if (chance.NextSingle() < 0.5f) StayAway();
        try
        {
            game.Restart();
        }
        catch (PlayFailure failure)
        {
            Stuck($"the game did not start again: {failure.Message}");
            return;
        }

        Restarts++;
        RestoreWindow();
        var after = Progress();
        if (!after.Keeps(before)) Fault($"closed at {closedAt} with {before}, but started again with {after}");
        (lastSignature, lastChange, wasReady) = ("", game.UtcNow, false);
    }

    /// <summary>
    /// Lets the clock run on as if the player were away: for minutes, for hours or for days, so that what waits for
    /// time to pass, a free spin, a fortune cookie or a timed offer, comes due and runs out as it does for a player.
    /// </summary>
    private void StayAway()
    {
        var minutes = chance.Next(3) switch
        {
            0 => chance.Next(1, 30),
            1 => chance.Next(60, 12 * 60),
            _ => chance.Next(24 * 60, 4 * 24 * 60),
        };
        var away = TimeSpan.FromMinutes(minutes);
        game.UtcNow += away;

        // Time away is not time in which the game stood still.
        lastChange += away;
    }

    private Belongings Progress()
    {
        var model = game.Model;
        int[] owned = [.. model.BladesOwned.Where(blade => blade.State == BladeData.BladeState.UNLOCKED).Select(blade => blade.Def.Id)];
        return new(model.ResCoins.amount, model.Level, model.ResLevelsCompleted.amount, owned);
    }

    /// <summary>What a player would miss after starting again: coins, level, levels done and the blades owned.</summary>
    private sealed record Belongings(int Coins, int Level, int Done, int[] Blades)
    {
        /// <summary>A dialog that closes with the game pays what it still owed, so coins and blades may have been added.</summary>
        public bool Keeps(Belongings before) =>
            Coins >= before.Coins && (Level, Done) == (before.Level, before.Done) && before.Blades.All(Blades.Contains);

        public override string ToString() => $"{Coins} coins, level {Level}, {Done} done, blades {string.Join(',', Blades.Order())}";
    }
}
