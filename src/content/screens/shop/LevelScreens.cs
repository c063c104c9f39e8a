/*
 * Lays out the level lists and the kinds of page that go into them. Each list wraps the shared
 * book of title, pages and dots, and passes the resulting frame to its dialog. Pages are built
 * apart from the lists, as grids without any cells in them.
 */
using static Vandrelle.Content.Screens.Paging;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The three lists of levels, and their pages.</summary>
internal static class LevelScreens
{
    public static UiRect Levels() =>
        Backdrop(Book(Ribbon(Tone.Prize), height: 1230, y: -50, out var frame)).With(new DialogLevels { Frame = frame });

    /// <summary>
    /// The pages are shorter and higher than in the plain list, to clear the button: their dots lie
    /// at 20 - 590 - 48 = -618, and the button is centred at -770.
    /// </summary>
    public static UiRect LevelsWithPlay() => Backdrop(
            Book(Ribbon(Tone.Prize), height: 1180, y: 20, out var frame),
            Button(Face(Tone.Go, picture: "glyphs/play"), out var play).Named("ButtonPlay").Saying("levels_play").At(0, -770))
        .With(new DialogLevelsPlay { Frame = frame, ButtonPlay = play });

    /// <summary>
    /// The book places a title by its height, so this box must state its full 250 to keep both
    /// lines above the pages.
    /// </summary>
    public static UiRect Objects() => Backdrop(Book(
            Box(760, 250, Headline(72).At(0, 85), Ribbon(Tone.Prize).At(0, -45).Out(out Label subject)), height: 1230, y: -100, out var frame))
        .With(new DialogObjectsV2 { Frame = frame, textTitleObject = subject });

    public static UiRect Page(DialogPage page) => GridPage(page, columns: 4, gap: new(16, 52));

    /// <summary>
    /// The tray is floating, so that the grid does not lay it out as a cell.
    /// </summary>
    public static UiRect TrayPage() =>
        Page(new DialogGroupV2()).Holding(Panel(Palette.Ink.WithAlpha(0.16f)).Stretch(new(20, 10)).Floating());

    public static UiRect FlexiblePage() => new UiRect().With(
        new DialogLevelsPage(),
        new FlexibleGridLayout { ColumnCount = 3, RowCount = 4, Padding = new(28, 18), Alignment = Alignment.UpperCenter });

    /// <summary>
    /// The width is fixed and the height starts at 0, since the fitter sets it from the rows of the
    /// grid.
    /// </summary>
    public static UiRect CountedGroup() => Box(680, 0,
            Text(Lettering.Outlined(44), Color.White, 300, 64).Pinned(Alignment.UpperCenter).Floating().As(out var title).Out(out Label count),
            Panel(Palette.Cream, 3).Sized(620, 6).Pinned(Alignment.UpperCenter).Floating().As(out var line))
        .With(
            new GridLayout { ConstraintKind = GridLayout.Constraint.FixedColumnCount, ConstraintCount = 4 }.As(out var grid),
            new ContentFitter { FitsHeight = true },
            new DialogObjectsGroup { textCount = count, title = title, line = line, layout = grid });
}
