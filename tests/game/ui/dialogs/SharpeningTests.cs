/*
 * Tests the sharpening bench, where rubbing a picture of the blade removes its rust, and a blade
 * rubbed clean gets its cuts set to 0 and its sharpenings raised by one. Most tests start from
 * blades with 60 cuts, open the bench by its button and read the rust mask (rtRust), the painter's
 * GetPercentageDone, which falls from 1 as the rust goes, and the blade in the model or the save.
 * Across turns shares of the picture into screen points for strokes, and PixelUnder finds the
 * mask's pixel for such a point. Sander and ImagePainter are also tested alone, without the
 * dialog.
 */
using Vandrelle.Content;
using Vandrelle.Content.Blades;
using Vandrelle.Game.Tests.Dialogs;

namespace Vandrelle.Game.Tests;

public class SharpeningTests
{
    private const int Santoku = 5;
    private const int Cleaver = 1;

    [Fact]
    public void The_rust_vanishes_under_the_sander_as_it_moves()
    {
        using var game = Start();
        var dialog = Open(game);
        var mask = dialog.rtRust!;
        // A copy of the alpha values, which stand for the rust, because the sander changes the
        // mask itself.
        byte[] before = [.. mask.Pixels.ToArray().Select(pixel => pixel.A)];

        // Along the row of the picture that has the most rust.
        var row = Enumerable.Range(0, mask.Height).MaxBy(y => before.AsSpan(y * mask.Width, mask.Width).Count((byte)0) * -1);
        var rust = Enumerable.Range(0, mask.Width).Where(x => before[row * mask.Width + x] > 0).ToList();
        // The stroke runs from the first rusty column to the last. Adding 0.5 aims at the middle
        // of the pixel row, so that rounding does not land in a neighbouring one.
        var (from, to) = Across(dialog, (float)rust[0] / mask.Width, (float)rust[^1] / mask.Width, height: (row + 0.5f) / mask.Height);

        var (rusty, left) = (0, 0);
        Input.Press(from);
        game.Step();
        for (var i = 1; i <= 30; i++)
        {
            var finger = Vector2.Lerp(from, to, i / 30f);
            Input.Move(finger);
            game.Step();

            Assert.True(Vector2.Distance(((UiRect)dialog.sanderHolder.Children[0]).ScreenPosition, finger) < 2, "The sander stays under the finger.");
            var pixel = PixelUnder(dialog, finger);
            // The first two steps only check the sander's place. The other 28 are sampled for
            // rust, and more than 10 of them must have been rusty before.
            if (i < 3) continue;
            rusty += before[pixel] > 0 ? 1 : 0;
            // Adds up the alpha that is left, so the sum is 0 only if every sampled pixel is fully
            // clear.
            left += mask.Pixels[pixel].A;
        }
        Input.Release(to);
        game.Step();

        Assert.True(rusty > 10, "The stroke crossed rust.");
        Assert.Equal(0, left);
        // One stroke has to remove some of the rust but must not finish the blade.
        Assert.InRange(dialog.painter.GetPercentageDone(), 0.05f, 0.98f);

        // Beyond the reach of the sander, the rust is as it was.
        var after = mask.Pixels.ToArray();
        // Dividing the index by the width gives the pixel's row; rows more than 100 away from the
        // stroke are compared.
        Assert.All(Enumerable.Range(0, after.Length).Where(pixel => Math.Abs(pixel / mask.Width - row) > 100),
            pixel => Assert.Equal(before[pixel], after[pixel].A));

        // Some rust is left, so the blade is as dull as it was.
        Assert.Equal((DialogState.OPEN, 60), (dialog.State, game.Model.CurrentBlade.Cuts));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_blade_rubbed_clean_is_sharp_and_spins_before_it_goes(bool interstitial)
    {
        using var game = Start(interstitial ? "SHARPENING_INTERSTITIAL=TRUE" : "SHARPENING_INTERSTITIAL=FALSE");
        // Switched on in both cases, so that only the sheet's setting decides whether an
        // interstitial comes.
        Publisher.Kit.Settings.Interstitials = true;
        var dialog = Open(game);
        var sounds = new List<string>();
        Mixer.Started.Add(clip => sounds.Add(clip.Name));
        // Up to 25 strokes from one edge of the picture to the other. The loop ends early once the
        // dialog takes no more input, which is how the bench shows that it accepts the blade as
        // clean.
        for (var row = 0; row <= 24 && dialog.CanvasGroup.Interactable; row++)
        {
            // Emptied before each stroke, so that the check below hears only the last stroke and
            // what follows it.
            sounds.Clear();
            var (from, to) = Across(dialog, 0.01f, 0.99f, height: row / 24f);
            // Even rows go one way and odd rows the other, like a hand rubbing to and fro.
            game.Drag(row % 2 == 0 ? from : to, row % 2 == 0 ? to : from, frames: 24);
        }

        Assert.True(dialog.painter.GetPercentageDone() <= 0.02f);

        // The blade turns as it is, with the specks of rust that were left, and quietly once the sander has stopped.
        game.Wait(1);
        Assert.Equal(dialog.rtRust, dialog.RTImage.Material?.GetTexture("_RustTex"));
        Assert.True(dialog.cameraUI.Enabled);
        Assert.DoesNotContain(sounds, sound => !sound.StartsWith("sand"));

        // What a game killed now, with the bench still up, would start again from.
        var saved = game.Saved.blades!.Single(blade => blade.id == Santoku);
        Assert.Equal((0, 1), (saved.cuts, saved.sharpenings));
        // Together with the second waited above this makes 2.4 seconds after the last stroke, and
        // the bench must still be up.
        game.Wait(1.4f);
        Assert.NotEmpty(game.Dialogs);
        if (interstitial) game.Until(() => Publisher.Kit.Overlay is not null);
        game.UntilNoDialogs();
        Assert.Equal(interstitial, game.Entries.Any(entry => entry.Message == "SoundFixer: SetAdPlaying: True"));
        // The last such entry has to end in False, so the sound is given back after the
        // interstitial.
        if (interstitial) Assert.EndsWith("False", game.Entries.Last(entry => entry.Message.StartsWith("SoundFixer")).Message);
        var blade = game.Model.CurrentBlade;
        Assert.Equal((0, 1), (blade.Cuts, blade.Sharpenings));
        Assert.Equal(0, blade.Dullness);
    }

    [Fact]
    public void The_rust_is_laid_before_the_bench_shows_every_time_it_opens()
    {
        using var game = Start();
        // Opened twice, because the second opening must again begin without a mask and with all of
        // the rust, although the first one has already laid it.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("ButtonSharpening");
            // Taken straight from the stack after the tap, since the moment before the bench
            // becomes visible is what matters here.
            var dialog = game.Dialogs.OfType<DialogSharpening>().Single();
            Assert.Null(dialog.rtRust);
            while (dialog.CanvasGroup.Alpha == 0) game.Step();

            Assert.NotNull(dialog.rtRust);
            Assert.Equal(dialog.rtRust, dialog.RTImage.Material?.GetTexture("_RustTex"));
            Assert.Equal(1, dialog.painter.GetPercentageDone());
            game.Dialog<DialogSharpening>();
            game.Tap("ButtonExit").UntilNoDialogs();
        }
    }

    [Fact]
    public void The_bench_lays_rust_on_the_shape_of_the_blade_it_shows_now()
    {
        // The mask is white over all of the steel, with or without rust on it.
        static bool[] Shown(Play game)
        {
            var dialog = Open(game);
            while (dialog.CanvasGroup.Alpha == 0) game.Step();
            // Red marks the steel and alpha the rust, so this gives the blade's outline whatever
            // the state of its rust.
            var steel = dialog.rtRust!.Pixels.ToArray().Select(pixel => pixel.R > 0).ToArray();
            game.Dialog<DialogSharpening>();
            game.Tap("ButtonExit").UntilNoDialogs();
            return steel;
        }

        bool[] cleaver;
        // The cleaver's outline comes from a game of its own that never showed another blade, and
        // that game is disposed before the next one starts.
        using (var fresh = Start(blade: Cleaver)) cleaver = Shown(fresh);
        using var game = Start();
        var santoku = Shown(game);
        game.Model.CurrentBlade = game.Model.BladesOwned.Single(blade => blade.Def.Id == Cleaver);
        var after = Shown(game);

        // If both blades had the same outline, the last check could not tell a new mask from a
        // kept one.
        Assert.NotEqual(santoku, cleaver);
        Assert.Equal(cleaver, after);
    }

    [Fact]
    public void The_blade_is_drawn_while_the_level_is_set_up_and_the_bench_only_shows_it()
    {
        var device = new RecordingDevice();
        RenderDevice.Current = device;
        try
        {
            using var game = Start();
            // Splits the list of rendered cameras: entries before this count come from the start
            // of the game, later ones from opening the bench. The bench's camera must be among the
            // first and not among the second.
            var drawnAhead = device.Rendered.Count;
            var dialog = Open(game);
            while (dialog.CanvasGroup.Alpha == 0) game.Step();

            Assert.Contains(dialog.cameraUI, device.Rendered.Take(drawnAhead));
            Assert.DoesNotContain(dialog.cameraUI, device.Rendered.Skip(drawnAhead));
            Assert.Equal(dialog.cameraUI.Target, dialog.RTImage.Texture);
            Assert.NotNull(dialog.rtRust);
        }
        finally
        {
            RenderDevice.Current = null;
        }
    }

    [Fact]
    public void The_bench_puts_the_coin_counter_back_under_the_dialogs()
    {
        using var game = Start();
        // Raised by hand, so that the check sees the bench undo it and not just a counter that was
        // never on top.
        game.Hud.Coins.SetOnTop = true;
        Open(game);
        Assert.False(game.Hud.Coins.SceneObject.Get<Canvas>()!.OverrideSorting);
    }

    [Fact]
    public void Leaving_keeps_the_blade_dull()
    {
        using var game = Start();
        Open(game);
        game.Tap("ButtonExit").UntilNoDialogs();
        Assert.Equal((60, 0), (game.Model.CurrentBlade.Cuts, game.Model.CurrentBlade.Sharpenings));
    }

    [Fact]
    public void A_blade_that_cannot_be_shown_is_not_sharpened_and_keeps_no_finger_from_the_game()
    {
        using var game = new Play
        {
            Settings = ["SHARPENING_ENABLED=TRUE", "SHARPENING_UI_BUTTON=TRUE"],

            // A blade of its own make, which the bench has never seen.
            Pools = [new("Plain", BladeCatalog.Entries.First(entry => entry.Key == "Chef").Template)],
            Sheets = { ["BLADES"] = "\nENABLED\tID\tSORT_ID\tKNIFE_MODEL\tEDGE_SHARPNESS\tSOURCE\nTRUE\t0\t0\tPlain\t70\tSHOP" },
        }.Start();
        // No dialog may stay open and a warning must be logged. The cut that follows shows that
        // the level still takes the player's touch.
        game.Tap("ButtonSharpening").Wait(1);
        Assert.Empty(game.Dialogs);
        Assert.Contains(game.Warnings, warning => warning.Contains("sharpening"));

        game.CutAt(0.3f);
    }

    /// <summary>The bench's own tools grind with one sound both ways; a sander may have two.</summary>
    [Theory]
    [InlineData(-1, 0.5f, "left")]
    [InlineData(1, -0.5f, "right")]
    [InlineData(0.2f, 1, "right")]
    [InlineData(0.2f, -1, "left")]
    [InlineData(-1, 1, "right")]
    public void The_sander_grinds_the_way_that_the_stroke_mostly_goes(float x, float y, string clip)
    {
        using var game = Play.NewPlayer();
        var (sparks, source) = (new ParticleEmitter(), new AudioSource());
        // Each clip has as many samples as the mixer plays in a second, so the first one is still
        // sounding when the second stroke comes.
        var sander = new Sander
        {
            Sparks = sparks,
            audioSource = source,
            clipLeft = new("left", new short[Mixer.SampleRate]),
            clipRight = new("right", new short[Mixer.SampleRate]),
        };
        Scene.Add(new UiRect().With(sparks, source, sander));

        // In these rows the larger part decides by its sign: (0.2, -1) goes left because of its y,
        // although x points right. The tie (-1, 1) goes right.
        sander.Spark(new(x, y), pixels: 100);
        Assert.Equal(clip, source.Clip?.Name);

        // While it sounds, a stroke the other way does not change its tune.
        sander.Spark(new(-x, -y), pixels: 100);
        Assert.Equal(clip, source.Clip?.Name);
    }

    /// <summary>Across a strip of rust 512 pixels long, with a step of a sixteenth of it: halves of a step round to even.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.15625f, 2)]
    [InlineData(0.21875f, 4)]
    [InlineData(0.375f, 6)]
    [InlineData(0.5625f, 8)]
    [InlineData(1, 8)]
    public void A_stroke_is_stamped_at_each_step_and_at_most_eight_times_a_frame(float length, int stamps)
    {
        using var host = new TestHost().Start();
        var rust = Texture.Paint(512, 8, _ => Color.White);
        // The stamps follow from length divided by step: 0.15625 gives 2.5 and so 2, 0.21875 gives
        // 3.5 and so 4, 0.5625 gives 9 and is held at 8. A stroke of no length still leaves one.
        var painter = new ImagePainter { stampStep = 0.0625f, stampTexture = Texture.Paint(40, 40, _ => Color.White) };
        painter.Init(rust);
        painter.PaintStart(new(0, 0.5f));
        painter.Paint(new(length, 0.5f));

        var row = rust.Pixels.Slice(4 * rust.Width, rust.Width).ToArray();
        // Counts where a clear run begins: a clear pixel at the left edge or after one that is not
        // clear. Alphas of 0, 0, 255, 0 make two spots, and stamps that touched would count as
        // one.
        var spots = Enumerable.Range(0, row.Length).Count(x => row[x].A == 0 && (x == 0 || row[x - 1].A != 0));
        Assert.Equal(stamps, spots);
    }

    private static Play Start(params string[] settings) => Start(Santoku, settings);

    /// <summary>
    /// Both blades are owned and have 60 cuts, so a test can switch between them by CurrentBlade
    /// and find either one dull.
    /// </summary>
    private static Play Start(int blade, params string[] settings) => new Play
    {
        Save = new()
        {
            bladeSelected = blade,
            blades = [.. new[] { Santoku, Cleaver }.Select(id => new SaveData.BladeSave(id, BladeData.BladeState.UNLOCKED, 0, cuts: 60, sharpenings: 0))],
        },
        Settings = ["SHARPENING_ENABLED=TRUE", "SHARPENING_UI_BUTTON=TRUE", .. settings],
    }.Start();

    private static DialogSharpening Open(Play game) => game.Tap("ButtonSharpening").Dialog<DialogSharpening>();

    /// <summary>A stroke across the picture, from and to those shares of its width.</summary>
    internal static (Vector2 From, Vector2 To) Across(DialogSharpening dialog, float from, float to, float height)
    {
        // The height is a share counted from the lower edge. With corners at x 100 and 300, a
        // share of 0.25 gives x 150.
        var (low, high) = Corners(dialog.RTImage.UiRect);
        return (new(float.Lerp(low.X, high.X, from), float.Lerp(low.Y, high.Y, height)),
            new(float.Lerp(low.X, high.X, to), float.Lerp(low.Y, high.Y, height)));
    }

    /// <summary>The index of the mask's pixel under a point of the screen.</summary>
    private static int PixelUnder(DialogSharpening dialog, Vector2 point)
    {
        var mask = dialog.rtRust!;
        var (low, high) = Corners(dialog.RTImage.UiRect);
        // A share of (0.5, 0.25) on a mask of 512 by 256 gives row 64 and column 256, so the index
        // is 64 * 512 + 256 = 33024. The row is cut to a whole number before it is multiplied, or
        // its fraction would shift the column. The point must lie inside the picture, since a
        // share of 1 is already one row or column too far.
        var share = (point - low) / (high - low);
        return (int)(share.Y * mask.Height) * mask.Width + (int)(share.X * mask.Width);
    }

    /// <summary>The screen points of the lower left and the upper right corner of an upright rectangle.</summary>
    internal static (Vector2 Low, Vector2 High) Corners(UiRect rect)
    {
        var middle = rect.ScreenCenter;
        // Converts the centre and the point one pixel to its right; their distance is the size of
        // a pixel in local units. If that is 0.5, a unit is 2 pixels, and an edge 50 units from
        // the centre lies 100 pixels away. Only x is measured, so the scale must be the same in
        // both directions.
        var (origin, across) = (rect.ScreenToLocal(middle), rect.ScreenToLocal(middle + Vector2.UnitX));
        var pixelsPerUnit = 1 / (across.X - origin.X);
        return (middle + (rect.Rect.Min - origin) * pixelsPerUnit, middle + (rect.Rect.Max - origin) * pixelsPerUnit);
    }

    /// <summary>A renderer that only notes what it is asked for.</summary>
    internal sealed class RecordingDevice : IRenderDevice
    {
        /// <summary>
        /// Kept in the order of the calls, which lets a test split the list by its count at a given
        /// moment.
        /// </summary>
        public List<Camera> Rendered { get; } = [];
        public List<Texture> Prepared { get; } = [];

        public void Render(Camera camera, Shader? replacement) => Rendered.Add(camera);

        /// <summary>
        /// Nothing is drawn here, so there are no pixels to give back and the answer is null.
        /// </summary>
        public Color32[]? Read(RenderTexture texture) => null;

        public void Prepare(Texture texture) => Prepared.Add(texture);
    }
}
