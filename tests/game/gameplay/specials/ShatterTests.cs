/*
 * Plays cookies to pieces and checks the order in which they break, the win and what is left to
 * see. Two shipped levels and one small tray are played by the bot, while a bare ObjectShatter is
 * asked directly whether the blade hits it. The played tests subscribe to OnCutEnd before the bot
 * starts, since a break that came earlier would go uncounted. Loose reads the real state of the
 * stages and Stages spells the expected one in the same words, so that the two compare as plain
 * strings.
 */
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Tests;

public sealed class ShatterTests
{
    [Theory]
    [InlineData(201)]
    [InlineData(202)]
    public void ACookieBreaksStageByStageUnrollsItsFortuneAndIsWonWithItsLastPiece(int id)
    {
        using var game = Play.AtLevel(id).DismissDialogs();
        var cookie = game.Host.Tray.SceneObject.GetBelow<ObjectShatter>()!;
        var stages = cookie.SceneObject.GetAllBelow<DestructStrike>(includeInactive: true);
        var breaks = new List<string>();
        // Written inside the event, so that it holds the state at that very break. A win counts
        // only if its result is already in by then.
        cookie.OnCutEnd.Add(_ => breaks.Add(Loose(stages) + (game.Results.Count > 0 ? " won" : "")));
        var cheers = 0;
        Mixer.Started.Add(clip => cheers += clip == game.Conductor.AudioLevelWin ? 1 : 0);

        Assert.Equal(GameEnd.WIN, new Bot(game).PlayLevel());

        // Each break frees the pieces of its own stage; the later ones wait, held, and the level ends with the last.
        Assert.Equal([.. Enumerable.Range(1, stages.Count).Select(freed => Stages(freed, stages.Count))], breaks);
        Assert.False(cookie.IsActive);

        // Then the paper, printed with a fortune, is lifted before the camera, a little above the middle of the view.
        var paper = cookie.SceneObject.Get<ObjectFortune>()!.fortuneMessage.SceneObject;
        Assert.NotEqual("", cookie.SceneObject.GetBelow<CookieText>(includeInactive: true)!.text.Text);
        var seen = game.Wait(3).Conductor.CameraWorld.WorldToViewport(paper.Position);
        Assert.Equal((0.5f, 0.55f), (MathF.Round(seen.X, 2), MathF.Round(seen.Y, 2)));

        // Every break of the cookie brings its own cheer.
        game.Wait(0.5f);
        Assert.Equal(stages.Count, cheers);
    }

    [Fact]
    public void ACookieWithoutStagesBreaksAtTheBoardAndEndsAtOnce()
    {
        // Prepare sets a goal of 20 slices, yet here a single break has to win the level.
        using var game = Trays.Prepare(["", Bench.Cookie + " OBJECT=Crumbly"], levelId: 2);
        var cookie = game.Host.Tray.SceneObject.GetBelow<ObjectShatter>()!;
        var breaks = 0;
        cookie.OnCutEnd.Add(_ => breaks++);

        Assert.Equal(GameEnd.WIN, new Bot(game).PlayLevel());
        Assert.Equal(1, breaks);
    }

    [Theory]
    [InlineData(1, -0.5f, true)]
    [InlineData(1, -1.1f, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 0.5f, false)]
    public void ACookieIsHitOnlyWithinItsWidth(float width, float x, bool isHit)
    {
        using var game = Bench.Prepare([""]).Start();
        var cookie = new ObjectShatter { ObjectHolder = new(), piecesHolder = new() };

        // A width of 0 must miss even at x = 0, where the bounds themselves stand.
        Assert.Equal(isHit, cookie.IsCuttingObject(x, -1, new(new(-width / 2, 0.2f, 0), new(width, 0.4f, 1)), out _));
    }

    /// <summary>
    /// All is true of an empty list, so a stage in which no body is found reads as "free".
    /// </summary>
    private static string Loose(List<DestructStrike> stages) =>
        string.Join(' ', stages.Select(stage => stage.SceneObject.GetAllBelow<RigidBody>().All(piece => !piece.IsKinematic) ? "free" : "held"));

    /// <summary>
    /// Stages(2, 3) gives "free free held", and Stages(3, 3) gives "free free free won".
    /// </summary>
    private static string Stages(int freed, int all) =>
        string.Join(' ', Enumerable.Range(0, all).Select(stage => stage < freed ? "free" : "held")) + (freed == all ? " won" : "");
}
