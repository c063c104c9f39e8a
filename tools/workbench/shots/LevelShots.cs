using static Vandrelle.Game.Data.GameDef;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

/// <summary>Catches a level at its best moment: a slice well curled, and the blade nearly through.</summary>
internal static class LevelShots
{
    /// <summary>The share of the stroke that is still to go.</summary>
    private const float StrokeLeft = 0.22f;

    /// <summary>Seconds from the cookie's last break until its paper faces the camera, open.</summary>
    private const float FortuneUnrolled = 3.2f;

    /// <summary>Seconds from a find's release until it is out of the object and still on its way.</summary>
    private const float FindInFlight = 0.7f;

    public static IEnumerable<Shot> All =>
        Play.ShippedLevels().Select(level => new Shot($"level-{level.Id}", PlayToMidCut) { LevelId = level.Id });

    private static void PlayToMidCut(Play game)
    {
        game.DismissDialogs();
        var (bot, cutsFirst) = (new Bot(game), CutsFirst(game.Level.Game));
        if (game.Level.Game.mode == GameMode.SHATTER)
        {
            // The cookie's moment is its fortune, unrolled before the camera once the last piece has broken off.
            bot.PlayUntil(HasEnded);
            game.Wait(FortuneUnrolled);
            return;
        }

        if (game.Host.Tray.TrayObjects.Count > 0)
        {
            // A hidden find is best seen in the air, in the slow motion that it brings.
            bot.PlayUntil(() => game.Host.Tray.TrayObjects.Count == 0 || HasEnded());
            game.Wait(FindInFlight);
            return;
        }

        bot.PlayUntil(() => (IsCutting() && game.Round.TotalCuts >= cutsFirst) || HasEnded());
        var top = game.Host.Blade.Position.Y;
        bot.PlayUntil(() => game.Host.Blade.Position.Y <= top * StrokeLeft || !IsCutting() || HasEnded(), seconds: 20);

        bool IsCutting() => game.Host.CutState >= CuttingState.CUTTING;
        bool HasEnded() => game.Results.Count > 0;
    }

    /// <summary>The tip of an object shows little of its inside, so a few slices go first where the goal leaves room.</summary>
    private static int CutsFirst(GameDef goal)
    {
        var wanted = goal.mode switch
        {
            GameMode.SLICE_COUNT or GameMode.SLICE_TARGET => goal.goalInt - 1,
            GameMode.SUM_SLICE or GameMode.SUBMESH_FIND => 1,
            _ => int.MaxValue,
        };
        return Math.Clamp(Math.Min(wanted, goal.cutLimit > 0 ? goal.cutLimit - 1 : wanted), 0, 3);
    }
}
