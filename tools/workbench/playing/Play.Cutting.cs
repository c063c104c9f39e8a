using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

// The bot's services to a script. Each returns in the frame in which it is done, and fails when it cannot be.
public sealed partial class Play
{
    public Play Win() => End(new Bot(this), GameEnd.WIN);

    public Play Lose() => End(new Bot(this) { PlaysBadly = true }, GameEnd.LOSE);

    /// <summary>Makes one whole stroke at each of these distances from the object's tip.</summary>
    public Play CutAt(params float[] positions) =>
        positions.All(new Bot(this).CutAt) ? this : throw Failure("The bot could not make its cut.");

    /// <summary>Gets past every dialog, without videos or purchases, until there is a level to play.</summary>
    public Play DismissDialogs() => new Bot(this).DismissDialogs() ? this : throw Failure("The bot found no way on.");

    private Play End(Bot bot, GameEnd wanted) =>
        bot.PlayLevel() is var result && result == wanted ? this : throw Failure($"Played for {wanted}, got {result}.");
}
