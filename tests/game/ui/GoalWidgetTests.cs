/*
 * Plays levels of each mode and compares the goal widget on the HUD with the score, finds, cuts or
 * progress reported to the round. Start builds a level from a row of settings and fixes the
 * object's size; a test then feeds the round directly, without cutting anything, and waits for the
 * animations. Capsules reads the bars from left to right, and Count listens for a sound, so it
 * must be set up before the action it is to hear.
 */
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

/// <summary>
/// The goal widget that each mode gets, and how it answers the score as the level host reports it. The object is made
/// 3 long, so that every size below is a binary fraction and meets the edges of a tolerance exactly.
/// </summary>
public sealed class GoalWidgetTests
{
    /// <summary>
    /// An empty name means that no widget is made, as with a goal of 0. With the challenge off, a
    /// mode that would have its own widget gets the zen one instead.
    /// </summary>
    [Theory]
    [InlineData("MODE=ZEN", false, nameof(ProgressZen))]
    [InlineData("MODE=ZEN_LIMIT GOAL=0.5", false, nameof(ProgressZen))]
    [InlineData("MODE=SUBMESH_FIND GOAL=2 MODE_ICON=IconGem", false, nameof(ProgressSubmeshFind))]
    [InlineData("MODE=SUBMESH_CUT GOAL=3 MODE_ICON=IconGem", false, nameof(ProgressSubmeshCutIcon))]
    [InlineData("MODE=SLICE_COUNT GOAL=3", false, nameof(ProgressSubmeshCut))]
    [InlineData("MODE=SUBMESH_CUT GOAL=0 MODE_ICON=IconGem", false, "")]
    [InlineData("MODE=SLICE_TARGET GOAL=2 MODE_ICON=IconGem", false, nameof(ProgressSubmeshCut))]
    [InlineData("MODE=SLICE_TARGET GOAL=0", false, "")]
    [InlineData("MODE=EQUAL_OBJECT CUT_LIMIT=2", false, nameof(ProgressEqual))]
    [InlineData("MODE=EQUAL_SLICE CUT_LIMIT=2", false, nameof(ProgressEqual))]
    [InlineData("MODE=SUM_SLICE GOAL=0.5", false, nameof(ProgressWeight))]
    [InlineData(Cookie, false, "")]
    [InlineData("MODE=SLICE_COUNT GOAL=3 MODE_ICON=IconGem", true, nameof(ProgressZen))]
    [InlineData(Cookie, true, "")]
    public void EachModeGetsItsWidget(string row, bool challengeOff, string widget)
    {
        using var game = Start(row, challengeOff);

        // Inactive objects are searched too, so a widget that is only hidden still counts as made.
        Assert.Equal(widget, game.Hud.SceneObject.GetBelow<GoalWidget>(includeInactive: true)?.GetType().Name ?? "");
    }

    [Theory]
    [InlineData("MODE=SUBMESH_FIND GOAL=3 MODE_ICON=IconGem")]
    [InlineData("MODE=SLICE_COUNT GOAL=3 MODE_ICON=IconGem")]
    public void TokensLightOnceForEachGoalReached(string row)
    {
        using var game = Start(row);
        // Set up before the first goal, since only sounds started after this line are counted.
        var sounds = Count(game.Conductor.AudioFind);
        var finds = row.Contains("FIND", StringComparison.Ordinal);

        // From none to two at once, and once more to two.
        Reach(game, 2, finds);
        // The second call reports two goals again and must neither light a token nor sound. For
        // the finds it adds nothing at all, as the loop in Reach starts at the two already there.
        Reach(game, 2, finds);
        var tokens = game.Hud.SceneObject.GetAllBelow<ProgressIcon>();
        Assert.Equal([true, true, false], tokens.Select(token => token.Activated));
        Assert.Equal(2, sounds());
        // Particles fly to the next token still unlit, which is the third.
        Assert.Equal(tokens[2].ParticleTarget, game.Hud.GetParticleTarget());
        // The colour changes over time, so it is read only after the animation.
        game.Wait(0.3f);
        Assert.Equal(game.Level.Def.StyleDef.ColorUISuccess, tokens[1].ImageBar.Color);
        Assert.NotEqual(tokens[1].ImageBar.Color, tokens[2].ImageBar.Color);
    }

    /// <summary>Scored tokens take a token's width a goal, beside the picture of the task; the finds keep their pill.</summary>
    [Theory]
    [InlineData("MODE=SUBMESH_FIND MODE_ICON=IconGem", new[] { 250f, 250 })]
    [InlineData("MODE=SUBMESH_CUT MODE_ICON=IconGem", new[] { 94f + 54, 188 + 54 })]
    public void OnlyTheScoredTokensSizeTheirRowByTheGoals(string row, float[] widths) =>
        Assert.Equal(widths, new[] { 2, 4 }.Select(goals =>
        {
            // Each number of goals gets a game of its own. For the cut mode, 2 goals give 94 + 54
            // = 148 and 4 give 188 + 54 = 242, so a goal adds 47 and 54 is fixed. The find mode
            // stays at 250 for both.
            using var game = Start($"{row} GOAL={goals}");
            return game.Wait(0.1f).Hud.SceneObject.GetBelow<GoalWidget>()!.UiRect.Size.X;
        }));

    [Theory]
    [InlineData(2, new[] { true, true, false }, 1)]
    [InlineData(0, new[] { false, false, false }, 0)]
    public void SegmentsTurnForEachPointAndALossMarksTheLast(int score, bool[] turned, int marked)
    {
        using var game = Start("MODE=SLICE_COUNT GOAL=3");
        var sounds = Count(game.Conductor.AudioScore);
        var style = game.Level.Def.StyleDef;
        game.Round.SetScore(score);
        var segments = Capsules(game);
        Assert.Equal(turned, segments.Select(segment => segment.Activated));
        Assert.Equal(score, sounds());

        game.Round.LevelFailed();
        game.Wait(0.3f);
        // A loss marks the last segment reached: with a score of 2 that is index 1. With none
        // reached the first is marked, which also turns it although nothing was scored.
        Assert.True(segments[marked].Activated);
        Assert.Equal(style.ColorUIFail, segments[marked].ImageBar.Color);
        // The segments before the marked one keep the colour of success.
        Assert.All(segments.Take(marked), segment => Assert.Equal(style.ColorUISuccess, segment.ImageBar.Color));
    }

    /// <summary>
    /// Each slice is laid in its cell; one off the mark, and all after it, take widths by their sizes, in cells or, when
    /// negative, in units. The rest of the object fills the bar.
    /// </summary>
    [Theory]
    [InlineData("EQUAL_OBJECT", new[] { 1.5f, 1 }, new[] { 1.5f, 1 }, "FFF")]
    [InlineData("EQUAL_OBJECT", new[] { 1f, 1 }, new[] { 1f, 1 }, "SSS")]
    [InlineData("EQUAL_OBJECT", new[] { 1f }, new[] { 1f }, "S-")]
    [InlineData("EQUAL_OBJECT", new[] { 3f }, new[] { 1.75f }, "F-")]
    [InlineData("EQUAL_OBJECT", new[] { 0.0625f }, new[] { -30f }, "F-")]
    [InlineData("EQUAL_SLICE", new[] { 2f, 2 }, new[] { 1f, 1 }, "SS-")]
    [InlineData("EQUAL_SLICE", new[] { 0.5f, 1 }, new[] { 1f, 1.75f }, "SF-")]
    public void SlicesAreLaidAgainstTheirCells(string mode, float[] cuts, float[] widths, string colours)
    {
        // Two cuts make three cells of length 1 from an object of 3. In EQUAL_OBJECT a cut of 1.5
        // misses its cell, so it and all after it fail, giving widths of 1.5, 1 and the remaining
        // 0.5. In EQUAL_SLICE the first slice sets the measure: cuts of 2 and 2 fill a cell each,
        // while 0.5 and then 1 fail at the second. A slice far too large is held to 1.75 cells and
        // a tiny one to at least 30 units.
        using var game = Start($"MODE={mode} CUT_LIMIT=2 MODE_VALUE=THICKNESS SIGMA=0.5");
        var (widget, style) = (game.Hud.SceneObject.GetBelow<ProgressEqual>()!, game.Level.Def.StyleDef);
        // The second number is four times the first, in line with an object of 3 by 12, so a cut
        // is the same share of the object in either measure.
        foreach (var cut in cuts) game.Round.AddCut(new(new(cut, 4 * cut)));
        game.Wait(0.3f);

        var bar = widget.UiRect.Get<LayoutItem>()!.PreferredWidth + widget.Holder.SizeDelta.X;
        // A cell is a third of the bar, so 1.5 stands for half of it; -30 is taken as 30 units
        // whatever the bar's width.
        List<float> expected = [.. widths.Select(width => width < 0 ? -width : width * bar / 3)];
        // The rest of the object has its own capsule at the end, so all widths together must fill
        // the bar.
        expected.Add(bar - expected.Sum());
        var laid = Capsules(game);
        Assert.Equal(expected, laid.Select(capsule => capsule.UiRect.SizeDelta.X), new Close(0.01f));
        Assert.Equal(colours, string.Concat(laid.Select(capsule => capsule.ImageBar.Color switch
        {
            var colour when colour == style.ColorUISuccess => 'S',
            var colour when colour == style.ColorUIFail => 'F',
            var colour when colour == style.ColorUIFront => '-',
            _ => '?',
        })));
    }

    /// <summary>
    /// The mark is 0.5. A total of 0.47 is 0.03 short and close enough, so the bar snaps to 0.5 and
    /// the dial turns. 0.25 is shown as it is, and 0.5625 is too far past the mark and fails.
    /// </summary>
    [Theory]
    [InlineData(0.47f, 0.5f, true, false)]
    [InlineData(0.25f, 0.25f, false, false)]
    [InlineData(0.5625f, 0.5625f, false, true)]
    public void TheScalesSnapToTheirMarkAndTipOverPastIt(float total, float fill, bool dialTurns, bool barFails)
    {
        using var game = Start("MODE=SUM_SLICE GOAL=0.5 MODE_VALUE=THICKNESS SIGMA=0.1");
        var (widget, style) = (game.Hud.SceneObject.GetBelow<ProgressWeight>()!, game.Level.Def.StyleDef);
        // The object is 3 long, so a cut of 3 times the total makes exactly that share of it.
        game.Round.AddCut(new(new(3 * total, 12 * total)));
        game.Wait(0.6f);

        var bar = Capsules(game).Single();
        Assert.Equal(fill, bar.Fill, 4);
        Assert.Equal(dialTurns, widget.IconDial.Color == style.ColorUISuccess);
        Assert.Equal(barFails ? style.ColorUIFail : style.ColorUISuccess, bar.ImageBar.Color);
    }

    /// <summary>Without its challenge the level fills the bar with its progress itself, and a limit is not applied.</summary>
    [Theory, InlineData(false, 0.5f), InlineData(true, 0.2f)]
    public void TheZenBarFollowsTheProgress(bool challengeOff, float fill)
    {
        // With a limit of 0.4, a progress of 0.2 fills half the bar. With the challenge off the
        // progress is shown undivided, as 0.2.
        using var game = Start("MODE=ZEN_LIMIT GOAL=0.4", challengeOff);
        game.Round.ObjectProgress = 0.2f;
        game.Step();

        Assert.Equal(fill, Capsules(game).Single().Fill, 4);
    }

    private static Play Start(string row, bool challengeOff = false)
    {
        // The row under test is the second level, which is why the level id is 2.
        var game = Prepare(["", $"OBJECT=Bar {row}"], ["UI_PROGRESS_LEVEL=0"], new() { zenMode = challengeOff }, levelId: 2).Start();
        // Set after the start, so it replaces the size of the loaded object and the shares come
        // out as exact fractions.
        game.Round.ObjectSize = new(3, 12);
        return game;
    }

    private static void Reach(Play game, int goals, bool finds)
    {
        // Only the last find sends its event, so the widget learns of several finds at once, as it
        // does when the score jumps.
        if (!finds) game.Round.SetScore(goals);
        else for (var id = game.Round.Finds.Count; id < goals; id++) game.Round.AddFind(id, dispatchEvent: id == goals - 1);
    }

    /// <summary>The capsules of the goal widget, from left to right.</summary>
    private static List<ProgressBarCapsule> Capsules(Play game) =>
        [.. game.Hud.SceneObject.GetAllBelow<ProgressBarCapsule>().OrderBy(capsule => capsule.UiRect.AnchoredPosition.X)];

    private static Func<int> Count(AudioClip? clip)
    {
        var played = 0;
        // The listener stays on for the rest of the game and compares clips, so other sounds do
        // not count.
        Mixer.Started.Add(started => played += started == clip ? 1 : 0);
        return () => played;
    }

    private sealed class Close(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two values within the tolerance may not share a hash made from their digits, so all get
        /// the same one and Equals alone decides.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
