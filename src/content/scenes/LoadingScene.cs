/*
 * Builds the first screen as a tree of nodes, then adds the components that run it. The tree comes
 * first because the status label, the shade and the dialog holder are handed out of it to
 * DialogView and ControllerInit. The A/B group dialog is only registered with the pool here, as
 * the function GroupPicker, which in turn passes on GroupButton for its buttons.
 */
using Vandrelle.Content.Screens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Scenes;

/// <summary>What the player sees while the sheets and the save are read.</summary>
public static class LoadingScene
{
    private static readonly Color SkyTop = Color.Hex(0x58B7F0);
    /// <summary>
    /// FilmSet uses this for both colours of the game's sky, so changing it recolours the game
    /// scene too.
    /// </summary>
    internal static readonly Color SkyBottom = Color.Hex(0xD6F3FF);

    public static SceneObject Build()
    {
        // Later children lie over earlier ones: the fading upper sky over the plain lower one, and
        // the dialogs' holder over everything. The holder starts inactive with a fully transparent
        // shade.
        var screen = new UiRect("LoadingScene").With(new RootCanvas()).Holding(
            Veil(SkyBottom),
            Fill().Stretch(new(-Bleed, 0)).With(new Image { Sprite = Plates.Fade, Color = SkyTop, FillsWindow = true }),
            Sunburst(1300).At(0, 260),
            Icon("slice", 520).At(0, 260),
            Text(Lettering.Outlined(100), Color.White, 940, 140, "Vandrelle").At(0, -130),
            Text(Lettering.Outlined(210), Palette.Gold, 940, 270, "Slicer").At(0, -290),
            Row(28, Enumerable.Range(0, 3).Select(Dot)).At(0, -540).As(out var dots),
            Text(Lettering.Body(52), Palette.Ink, 940, 200).At(0, -690).Out(out Label status),
            Fill(Veil(Palette.Ink.WithAlpha(0)).Out(out Image shade).Inactive()).As(out var dialogs));

        var view = screen.Add(new DialogView { Shade = shade, DialogHolder = dialogs });
        var controller = screen.Add(new ControllerInit { DialogView = view, loadingText = status });
        // Dots that went on hopping after a failed start would keep the player waiting for nothing.
        controller.OnFailed.Add(() => dots.Active = false);
        return screen.With(new PoolerPart { Id = "loading", PoolDefinitions = [PoolDefinition.Of<DialogABDebug>(GroupPicker)] });
    }

    /// <summary>
    /// The lags of 0, 0.9 and 1.8 radians make the dots hop about 0.13 seconds apart. The disc
    /// moves inside a fixed box, so the box keeps its place in the row.
    /// </summary>
    private static UiRect Dot(int place) => Box(36, 36, Disc(Palette.Blue, 36).With(new Hopping { Lag = place * 0.9f }));

    // On a veil, so that the title behind does not peek out under the card.
    private static UiRect GroupPicker() => Fill(
            Veil(),
            Card(860,
                Text(Lettering.Strong(72), Palette.Ink, 720, 104, "A/B group"),
                Column(28).As(out var buttons)))
        .Named(nameof(DialogABDebug))
        .With(new DialogABDebug { ButtonProto = GroupButton, ButtonHolder = buttons });

    private static ButtonBase GroupButton() => Box(700, 150,
            Slab(Tone.Go).Touchable(),
            Text(Lettering.Outlined(52, Tone.Go.Lip.Deepened()), Color.White, 640, 126).At(0, 6).Out(out Label caption))
        .Having(out Button button)
        .Add(new ButtonBase { Button = button, Text = caption });

    private sealed class Hopping : UiComponent
    {
        public float Lag { get; init; }

        /// <summary>
        /// Cutting off the sine's negative half gives a hop of 30 units and an equally long rest,
        /// about 0.9 seconds in all. The position is overwritten on each frame, so an offset set
        /// elsewhere would not last.
        /// </summary>
        protected override void OnFrame() =>
            UiRect.AnchoredPosition = new(0, 30 * MathF.Max(0, MathF.Sin((float)Clock.RealTime * 7 - Lag)));
    }
}
