/*
 * Starts whole games at chosen window sizes, languages and save states, lets each run until its
 * layout is in place, and then measures where the parts of the display lie. The blade test works
 * in screen pixels: BladePixels projects the blade's meshes, Cover and Cross fill in their
 * triangles, and the pixels inside each part's rectangle are counted. The hint test compares world
 * rectangles instead, with Ink boxing the letters of a label and Around merging many boxes into
 * one. A failed overlap check names the offending part or text along with its measurements.
 */
namespace Vandrelle.Game.Tests;

public class HudLayoutTests
{
    /// <summary>
    /// The test filters these names against the scene, so a button that the save or the settings
    /// keep away drops out. LevelsHint is kept without that check.
    /// </summary>
    private static readonly string[] Buttons =
        ["Title", "Coins", "ButtonSettings", "ButtonBlades", "ButtonLevels", "ButtonWheel", "ButtonKeys", "ButtonPrize", "ButtonSharpening",
            "LevelsHint"];

    /// <summary>The instructions are given their time to be read, and then step aside, whether a dialog came or not.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void The_instructions_step_aside_once_read(bool dialog)
    {
        using var game = new Play().Start();
        // The fade group is taken from the first child under the parent of Instructions, so the
        // order of the children there matters.
        var band = game.Node("Instructions").Parent!.Children[0].Get<FadeGroup>()!;
        if (dialog) game.Tap("ButtonSettings").Dialog<DialogSettings>();

        // The level was set up as the game started.
        game.Until(() => Clock.Time >= 2.2f && game.Shows<DialogSettings>() == dialog);
        // The band is still fully opaque at about 2.2 seconds on the clock and has 0.7 seconds
        // more to vanish, so it must be gone by about 2.9.
        Assert.Equal(1, band.Alpha);
        game.Until(() => band.Alpha == 0, seconds: 0.7f);
    }

    /// <summary>On a level that teaches the list of objects, its hint shows beside the buttons, with the wheel or before it.</summary>
    [Theory]
    [InlineData(540, 960, 30), InlineData(720, 960, 30), InlineData(1280, 720, 30)]
    [InlineData(540, 960, 2), InlineData(720, 960, 2), InlineData(1280, 720, 2)]
    public void Nothing_of_the_hud_lies_over_the_blade_at_rest(int width, int height, int levelsCompleted)
    {
        // Level 3 matches the tutorial setting in each case, while 30 or 2 completed levels fall
        // on either side of the wheel's unlock at 5. So the hint is measured once with the wheel's
        // button beside it and once without.
        using var game = new Play
        {
            WindowSize = new(width, height),
            Save = new() { level = 3, levelsCompleted = levelsCompleted, keys = 2, wheelSpinsFree = 1 },
            Settings =
            [
                "KEYS_ENABLED=TRUE", "SHARPENING_ENABLED=TRUE", "SHARPENING_UI_BUTTON=TRUE", "FOMO_LEVELS=0",
                "UI_OBJECTS_TUTORIAL_LEVELS=3", "WHEEL_LEVEL_UNLOCK=5",
            ],
        }.Start();
        game.Model.CurrentBlade = game.Model.BladesOwned.First(blade => blade.Def.EdgeSharpness is not null);
        // The first event runs out within the 1.6 seconds waited below and the second is still
        // counting down then, so a button in each state is measured. Both must be added before
        // that wait.
        game.Model.TimedEventManager.AddEvent("claimable", 0.1f, new() { RewardType = RewardData.Type.COINS, Value = 250 });
        game.Model.TimedEventManager.AddEvent("running", 8, new() { RewardType = RewardData.Type.LEVEL, Value = 301 });
        game.Wait(1.6f);

        var steel = BladePixels(Scene.Roots.SelectMany(root => root.GetAllBelow<Blade>()).Single());
        // With too few pixels the overlap checks below would pass without proving anything. Every
        // second pixel is sampled both ways, so 1000 samples stand for about 4000 pixels of
        // screen.
        Assert.True(steel.Count > 1000, "The blade is in view.");
        Assert.Equal(levelsCompleted >= 5, Scene.Find("ButtonWheel") is not null);
        var showing = Buttons.Where(name => name == "LevelsHint" || Scene.Find(name) is not null);
        var rects = showing.Select(name => (name, game.Node(name) as UiRect))
            .Concat(game.Hud.TimedEventButtons.Select(button => ("timed event", (UiRect?)button.UiRect)));
        // Guards the loop in the same way: without the event buttons it would have nothing of
        // theirs to check.
        Assert.True(game.Hud.TimedEventButtons.Count >= 2);
        foreach (var (name, rect) in rects)
        {
            var (low, high) = SharpeningTests.Corners(rect!);
            // The bounds are inclusive, so a blade pixel exactly on the edge of a part counts as
            // covered.
            var over = steel.Count(pixel => pixel.X >= low.X && pixel.X <= high.X && pixel.Y >= low.Y && pixel.Y <= high.Y);
            Assert.True(over == 0, $"{name} lies over {over} pixels of the blade at {width}x{height}.");
        }
    }

    /// <summary>
    /// Each praise of the language, in every shape of window, lies clear of all that the hint draws over a whole gesture: the
    /// two may well be on screen together, and neither gives way to the other.
    /// </summary>
    [Theory]
    [InlineData("en", 540, 960), InlineData("ru", 540, 960), InlineData("de", 720, 960), InlineData("ja", 450, 1050)]
    public void A_praise_lies_clear_of_the_hint(string language, int width, int height)
    {
        using var game = new Play { Language = language, WindowSize = new(width, height), Settings = ["CONGRATS_ENABLED=TRUE"] }.Start();
        var hint = game.Wait(1.6f).Hud.Tutorials;
        Assert.True(hint.tutorialToShow);
        List<Rect> drawn = [Ink(game.Node("TutorialText").Get<Label>()!)];
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            // The images are measured again on each of 120 steps because the gesture moves them,
            // while the text is measured once. The merged box therefore covers the whole sweep.
            drawn.AddRange(hint.SceneObject.GetAllBelow<Image>().Select(image => image.UiRect.WorldRect));
            game.Step();
        }

        var area = Around(drawn);
        // The praises are gathered by sixty random draws with the repeats dropped. ToList fixes
        // the result, since a second enumeration would draw afresh.
        var praises = Enumerable.Range(0, 60).Select(_ => game.Model.Translations.GetCongratsRandom()).Distinct().ToList();
        Assert.NotEmpty(praises);
        foreach (var praise in praises)
        {
            game.Hud.Messages.AddMessage();
            // AddMessage takes no text, so Init puts the praise under test on the message it has
            // just made.
            game.Hud.SceneObject.GetBelow<Message>()!.Init(praise, Color.White);
            var ink = Ink(game.Wait(0.8f).Hud.SceneObject.GetBelow<Message>()!.Description.Text);
            Assert.True(hint.tutorialToShow);
            // An overlap without width or without height passes, so boxes that only share an edge
            // count as clear.
            Assert.True(ink.Intersect(area).Size is { X: 0 } or { Y: 0 }, $"\"{praise}\" at {ink} lies over the hint at {area}.");
            // The message must be gone before the next round, or GetBelow could pick up the old
            // one instead of the new.
            game.Until(() => game.Hud.SceneObject.GetBelow<Message>() is null);
        }
    }

    /// <summary>The longest names of levels, in the narrowest window: one line, with room to spare before the coin.</summary>
    [Theory]
    [InlineData("ru", 301), InlineData("ru", 101), InlineData("it", 101), InlineData("de", 1), InlineData("ja", 101)]
    public void The_levels_name_keeps_to_one_line_clear_of_the_coins(string language, int level)
    {
        using var game = new Play { Language = language, LevelId = level, WindowSize = new(540, 960) }.Start();
        game.Wait(0.5f);
        var title = game.Node("Title").GetBelow<Label>()!;
        Assert.False(string.IsNullOrEmpty(title.Text));
        Assert.Equal(1, title.Metrics.LineCount);
        Assert.False(title.Metrics.Overflows);

        var (low, high) = SharpeningTests.Corners(title.UiRect);
        var pixelsPerUnit = (high.X - low.X) / title.UiRect.Rect.Width;
        // Converts the end of the letters from label units to screen pixels. If the label spans
        // 100 to 300 pixels and is 100 units wide, the scale is 2, and letters ending 60 units
        // from its left edge end at pixel 220.
        var inkRight = low.X + (title.Metrics.Bounds.Max.X - title.UiRect.Rect.Min.X) * pixelsPerUnit;
        var coinLeft = SharpeningTests.Corners(game.Hud.Coins.Icon.UiRect).Low.X;
        Assert.True(coinLeft - inkRight >= 8, $"\"{title.Text}\" ends {coinLeft - inkRight:0} pixels before the coin.");
    }

    /// <summary>The upright rectangle in the canvas around the letters of a label, which may be tilted.</summary>
    private static Rect Ink(Label label)
    {
        var bounds = label.Metrics.Bounds;
        // Once a label is tilted, its lowest and highest corners no longer mark the extremes, so
        // all four are carried into the world before the box is drawn around them.
        var corners = new[] { bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y) }
            .Select(corner => label.SceneObject.PointToWorld(new(corner, 0)).XY()).ToList();
        return Around([.. corners.Select(corner => new Rect(corner, Vector2.Zero))]);
    }

    /// <summary>
    /// Takes the smallest and largest coordinates separately, so the corners may come from
    /// different rectangles: (0,0)-(2,1) and (1,-1)-(3,0) give (0,-1)-(3,1). Aggregate has no seed
    /// here and throws on an empty list.
    /// </summary>
    private static Rect Around(List<Rect> rects) =>
        Rect.Between(rects.Select(rect => rect.Min).Aggregate(Vector2.Min), rects.Select(rect => rect.Max).Aggregate(Vector2.Max));

    /// <summary>The screen pixels, every second one, that the blade's triangles cover.</summary>
    private static HashSet<(int X, int Y)> BladePixels(Blade blade)
    {
        var (camera, covered) = (Camera.Main!, new HashSet<(int X, int Y)>());
        foreach (var renderer in blade.SceneObject.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Mesh is not null))
        {
            var points = Array.ConvertAll(renderer.Mesh!.Positions.ToArray(),
                position => camera.WorldToScreen(renderer.SceneObject.PointToWorld(position)).XY());
            for (var submesh = 0; submesh < renderer.Mesh.SubmeshCount; submesh++)
            {
                var indices = renderer.Mesh.GetIndices(submesh).ToArray();
                // Each run of three indices is one triangle, looked up among points that were
                // projected once for the whole mesh.
                for (var i = 0; i < indices.Length; i += 3) Cover(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], covered);
            }
        }
        return covered;
    }

    private static void Cover(Vector2 a, Vector2 b, Vector2 c, HashSet<(int X, int Y)> covered)
    {
        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        // Clearing the lowest bit rounds down to an even number, 7 to 6 and -3 to -4, so all
        // triangles share one grid and the set holds a pixel of two neighbours once.
        for (var y = (int)low.Y & ~1; y <= high.Y; y += 2)
        {
            for (var x = (int)low.X & ~1; x <= high.X; x += 2)
            {
                var p = new Vector2(x, y);
                var (d1, d2, d3) = (Cross(a, b, p), Cross(b, c, p), Cross(c, a, p));
                // A point is inside when it lies on the same side of all three edges. Both signs
                // are accepted because the triangle may wind either way on screen, and zero
                // counts, so edges are covered too.
                if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) covered.Add((x, y));
            }
        }
    }

    /// <summary>
    /// The sign tells on which side of the line the point lies: from (0,0) to (4,0), the point
    /// (1,2) gives 8 and (1,-2) gives -8.
    /// </summary>
    private static float Cross(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
