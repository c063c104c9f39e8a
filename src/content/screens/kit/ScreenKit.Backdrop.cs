using static Vandrelle.Game.UI.DialogBackgroundState;

namespace Vandrelle.Content.Screens;

public static partial class ScreenKit
{
    /// <summary>
    /// What a full-screen dialog stands on, with its content. It takes the level's colours and the form that the settings
    /// name each time the dialog opens, and keeps touches from the game in every form.
    /// </summary>
    public static UiRect Backdrop(params IEnumerable<UiRect> content) => Fill(
            Veil(Color.Clear),
            Variant(State.NONE, default),
            Variant(State.DEFAULT, default, Fill().With(new Wallpaper { FillsWindow = true })),
            Variant(State.TRANSPARENT, default, TintedGlass()),
            Variant(State.BORDER, new(36, 36), TintedGlass(), Fill(
                Panel(Palette.Cream, 48).Stretch(),
                Panel(Color.White, 32).Stretch(new(16)).With(new Mask { ShowsGraphic = false })
                    .Holding(Fill().With(new Wallpaper()))).Stretch(new(20))),
            Fill(content).Named("content").As(out var inner))
        .Named("backdrop").With(new DialogBackground { DialogContent = inner });

    private static UiRect Variant(State state, Margins margins, params IEnumerable<UiRect> layers) =>
        Fill(layers).Named(state.ToString()).With(new DialogBackgroundState { BackgroundState = state, Margins = margins }).Inactive();

    private static UiRect TintedGlass() => Fill().With(new Wallpaper { FillsWindow = true, Darkness = 0.45f, Alpha = 0.82f, HasPattern = false });
}
