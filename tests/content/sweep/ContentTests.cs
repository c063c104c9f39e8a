/*
 * Runs the content sweep over the shipped game, which must give no faults, and then over games
 * with one thing spoiled, to prove that the sweep notices. The spoiled games replace a sheet's
 * text or an object's factory before they start, so the files on disk stay as they are. The last
 * two tests play instead of reading: a bot and a collector go through the levels to show that the
 * mystery objects and blades can be reached.
 */
using Vandrelle.Content.Objects;
using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Content.Tests;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_content_names_nothing_missing_and_every_mesh_is_closed()
    {
        using var game = Play.NewPlayer();

        // Comparing with an empty list, rather than asserting a count, lets a failure show the
        // faults themselves.
        Assert.Equal([], ContentSweep.Faults(game));
    }

    // Were the sweep blind to any of these, the test above could not fail on it.
    [Theory]
    [InlineData("LEVELS", "\tRubberDuck\t", "\tRubberDucky\t", "LEVELS row 34: OBJECT names 'RubberDucky'")]
    [InlineData("LEVELS", "\tPicnic\t", "\tPicknick\t", "LEVELS row 24: TRAY names 'Picknick'")]
    [InlineData("LEVELS", "\tpeach\t", "\tpeachy\t", "LEVELS row 2: STYLE names 'peachy'")]
    [InlineData("LEVELS", "\tgoal_plates\t", "\tgoal_platter\t", "LEVELS row 14: TITLE names 'goal_platter'")]
    [InlineData("LEVELS", "\tIconHeart\t", "\tIconHart\t", "LEVELS row 8: MODE_ICON names 'IconHart'")]
    [InlineData("MYSTERY", "\tGolden\t", "\tGilded\t", "MYSTERY row 102: BLADE_ID names 'Gilded'")]
    [InlineData("MYSTERY", "\tobjects/Geode\t", "\tobjects/Geod\t", "MYSTERY row 101: there is no picture objects/Geod.")]
    [InlineData("BLADES", "\tFeather\t", "\tQuill\t", "BLADES row 21: there is no picture blades/Quill.")]
    [InlineData("WHEEL", "BLADE()8", "BLADE(0)8", "WHEEL row 1: BLADE names '0'")]
    [InlineData("WHEEL", "COIN(60)10", "SPIN(1)10", "WHEEL: with 2 of its blades won, the wheel shows 1 empty slots.")]
    [InlineData("TRANSLATIONS", "\tЗагрузка…\t", "\t\t", "TRANSLATIONS row loading: there is no RU text.")]
    [InlineData("TRANSLATIONS", "\tNiveau {0}\t", "\tNiveau {1}\t", "TRANSLATIONS row level: FR has the placeholders '{1}'")]
    [InlineData("TRANSLATIONS", "\tChargement…\t", "\tChargement ☃\t", "TRANSLATIONS row loading: Nunito-Black in FR")]
    [InlineData("SETTINGS", "KEYS_ENABLED\tTRUE", "KEYS_ENABLED\tFALSE", "BLADES row 20: nothing hands out this KEYS blade.")]
    [InlineData("MYSTERY", "\tPlasma\t", "\t\t", "BLADES row 16: nothing hands out this PRIZE blade.")]
    [InlineData("SETTINGS", "BY_LEVEL\tTRUE", "BY_LEVEL\tFALSE", "BLADES row 4: nothing hands out this PRIZE blade.")]
    [InlineData("LEVELS", "\tSUBMESH_CUT\t", "\tSLICE_COUNT\t", "LEVELS: no level plays the mode SUBMESH_CUT.")]
    [InlineData("LEVELS", "\tCAMERA_ORBIT\t", "\tCAMERA_ORBITS\t", "LEVELS: no level lets the camera orbit.")]
    public void A_fault_planted_in_a_sheet_is_named_with_its_row(string sheet, string shipped, string planted, string fault)
    {
        var text = File.ReadAllText(Path.Combine(Assets.Locate(), "sheets", $"{sheet}.tsv"));
        // Without this, a sheet that no longer holds the shipped text would pass through Replace
        // unchanged, and the failure below would seem to blame the sweep.
        Assert.Contains(shipped, text);
        // Replace changes each occurrence in the sheet. With KEYS_ENABLED turned to FALSE, for
        // example, CheckBladeRoutes finds no way to a KEYS blade and reports its row.
        using var game = new Play { Sheets = { [sheet] = text.Replace(shipped, planted) } }.Start();

        // Only one matching line is asked for, as a single change can cause several faults: a
        // renamed BLADE_ID names nothing and may also leave its blade without a route.
        Assert.Contains(ContentSweep.Faults(game), line => line.StartsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_with_a_hole_in_its_skin_is_named()
    {
        static Model Holed()
        {
            var ball = Ball(0.5f, 16).Moved(-0.5f, 0.5f, 0);
            // Dropping the last three indices removes one triangle, so the sides it shared with
            // its neighbours are walked one way only.
            return new(new Piece(ball with { Indices = ball.Indices[..^3] }, new()));
        }
        // The pool name must be that of an object in some level, because the sweep spawns only the
        // trays that levels name.
        using var game = new Play { Pools = [new("Lemon", () => ObjectKit.Tray(ObjectKit.Sliceable(Holed)))] }.Start();

        Assert.Contains("Lemon: submesh 0 of model is open.", ContentSweep.Faults(game));
    }

    [Fact]
    public void An_object_whose_sound_is_missing_is_named()
    {
        // The clip is loaded inside the factory, so that the failure is reported while the
        // template is being built.
        static SceneObject Squelching() => ObjectKit.Tray().With(new AudioSource { Clip = AudioClip.Load("squelch") });
        using var game = new Play { Pools = [new("Kiwi", Squelching)] }.Start();

        var faults = ContentSweep.Faults(game);

        // This line comes from the game's warnings, which Faults adds after its own checks; it is
        // not one that a check wrote.
        Assert.Contains(faults, line => line.StartsWith("The sound sounds/squelch.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_reaches_every_mystery_object_on_the_first_pass_through_the_levels()
    {
        using var game = Play.NewPlayer();
        var model = game.Model;

        // PlayUntil stops at the condition or at the time limit, and its result tells which.
        var isDone = new Bot(game).PlayUntil(
            () => model.MysteryObjects.All(mystery => mystery.State >= MysteryState.LOCKED), seconds: 3600);

        // On failure the message gives the state of each object, which shows where progress
        // stopped.
        Assert.True(isDone, string.Join(", ", model.MysteryObjects.Select(mystery => $"{mystery.Def.Object} {mystery.State}")));
        // All is also true of an empty or partial list, so the count has to match the definitions
        // as well.
        Assert.Equal(model.Levels.MysteryDefs.Count, model.MysteryObjects.Count);
        Assert.InRange(model.ResLevelsCompleted.amount, 1, model.Levels.Defs.Count);
    }

    [Fact]
    public void A_new_player_who_takes_every_reward_comes_to_own_every_blade_and_to_cut_every_mystery_object()
    {
        using var game = new Play { AllowsPopups = true }.Start();
        var collector = new Collector(game);

        collector.CollectAll(mostLevels: 45);

        var model = game.Model;
        // Blades and mystery objects are gathered into one list before asserting, so that a single
        // failure names everything still missing, each blade with the source it should have come
        // from.
        string[] missing =
        [
            .. from blade in model.Blades.Defs where !collector.Owned.ContainsKey(blade) select $"{blade.Model} ({blade.Source})",
            .. from mystery in model.Levels.MysteryDefs where !collector.Reached.ContainsKey(mystery) select mystery.Object,
        ];
        // The levels won are added to the message to show how far the collector came.
        Assert.True(missing.Length == 0, $"Missing {string.Join(", ", missing)} after winning "
            + string.Join(", ", collector.Won.Select(won => $"{won.Level.Id} ({won.Level.Type})")));
    }
}
