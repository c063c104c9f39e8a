/*
 * Builds the debug panel as a tree of nodes and gives a DebugManager the functions that make its
 * rows. Panel makes the scrolling list first, then the manager that holds it, then the tab whose
 * click calls the manager's OnToggleClick. Buttons, checkboxes, headers and sliders start from the
 * same plate and caption, so a change to either reaches them all.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The debug panel: a scrolling list at the foot of the screen, and the tab that shows and hides it.</summary>
internal static class DebugScreens
{
    private const float Width = 420;
    private const float RowHeight = 68;

    public static UiRect Panel()
    {
        // The list starts at zero size, and its fitter grows it with its rows. Thirteen rows of
        // 68, with gaps and padding, make 976 and fit the panel's 1000; a fourteenth makes 1050
        // and has to scroll.
        var list = Box(0, 0).With(
            new ColumnLayout { Spacing = 6, Padding = new(10), StretchesAcross = true },
            new ContentFitter { FitsHeight = true });
        // The class name is needed here: a bare Panel would find this class's own method, which
        // takes no arguments.
        var panel = ScreenKit.Panel(Palette.Ink.WithAlpha(0.7f), 24).Sized(Width, 1000).Pinned(Alignment.LowerRight, -12, 220).Touchable()
            .With(new Canvas().As(out var canvas))
            .Holding(Fill(list).With(new ScrollView { Content = list }, new Mask(), new TouchArea()));
        // The Proto members are functions, not nodes, so each call builds a fresh row. The text
        // row starts with no height and grows with its words.
        var manager = new DebugManager
        {
            Canvas = canvas,
            Holder = list,
            ProtoLabel = () => Caption(Color.White),
            ProtoText = () => Text(Lettering.Body(30), Color.White, Width, 0).With(new ContentFitter { FitsHeight = true }),
            ProtoButton = () => Line(Palette.Cream, Caption(Palette.Ink)).With(new Button()),
            ProtoToggle = Checkbox,
            ProtoSlider = Slider,
            ProtoGroup = Header,
        };
        // The tab ends at 128 + 84 = 212, just under the panel's foot at 220.
        var tab = ScreenKit.Panel(Palette.Ink.WithAlpha(0.7f), 24).Sized(110, 84).Named("ButtonDebug").Holding(Sign("more", 56))
            .Pinned(Alignment.LowerRight, -12, 128).Touchable().Having(out Button toggle).With(new HideDebugOnProd());
        toggle.Clicked.Add(manager.OnToggleClick);
        return Fill(panel, tab).Named("Debug panel").With(manager);
    }

    private static UiRect Line(Color color, params IEnumerable<UiRect> content) =>
        ScreenKit.Panel(color, 16).Sized(Width, RowHeight).Touchable().Holding(content);

    /// <summary>
    /// An indent narrows the text and shifts it by half as much, so the right margin stays at 18.
    /// The checkbox's 52 gives a text 332 wide that starts 70 from the left, clear of the box,
    /// which ends at 60.
    /// </summary>
    private static UiRect Caption(Color color, float indent = 0) =>
        Text(Lettering.Strong(30), color, Width - 36 - indent, RowHeight).At(indent / 2, 0);

    private static UiRect Mark(string sign, Color color) => Sign(sign, 40).Tinted(color).Pinned(Alignment.MiddleLeft, 16);

    private static UiRect Checkbox() => Line(Palette.Sand,
            Caption(Palette.Ink, indent: 52),
            ScreenKit.Panel(Color.White, 12).Sized(48, 48).Pinned(Alignment.MiddleLeft, 12),
            Mark("check", Palette.Green.Deepened()).As(out var tick))
        .With(new Toggle { Mark = tick });

    private static UiRect Header() => Line(Palette.Purple,
            Caption(Color.White),
            Mark("down", Color.White).Named("active"),
            Mark("right", Color.White).Named("passive"))
        .With(new Toggle());

    private static UiRect Slider() => Line(Palette.Sand,
            ScreenKit.Panel(Palette.Gold, 16).Stretch().Out(out Image bar),
            Caption(Palette.Ink).Out(out Label caption))
        .With(new Slider { Bar = bar.UiRect }, new DebugSlider { Text = caption, Bar = bar });
}
