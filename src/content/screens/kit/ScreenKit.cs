namespace Vandrelle.Content.Screens;

/// <summary>
/// The pieces that every screen is made of. Each function returns its node, so that a template reads as the tree it
/// builds; <see cref="Placing"/> puts the nodes in place and hands out their components.
/// </summary>
public static partial class ScreenKit
{
    /// <summary>Far enough beyond the screen to cover a window of any shape.</summary>
    internal const float Bleed = 4000;

    /// <summary>An empty rectangle that holds other pieces.</summary>
    public static UiRect Box(float width, float height, params IEnumerable<UiRect> content) =>
        new UiRect("box").Sized(width, height).Holding(content);

    /// <summary>An empty rectangle that covers its parent.</summary>
    public static UiRect Fill(params IEnumerable<UiRect> content) => new UiRect("fill").Stretch().Holding(content);

    /// <summary>Side by side, as large as its content.</summary>
    public static UiRect Row(float gap, params IEnumerable<UiRect> content) =>
        new UiRect("row").With(new RowLayout { Spacing = gap }, new ContentFitter { FitsWidth = true, FitsHeight = true }).Holding(content);

    /// <summary>One under the other, as large as its content.</summary>
    public static UiRect Column(float gap, params IEnumerable<UiRect> content) =>
        new UiRect("column").With(new ColumnLayout { Spacing = gap }, new ContentFitter { FitsWidth = true, FitsHeight = true })
            .Holding(content);

    public static UiRect Grid(int columns, Vector2 cell, float gap, params IEnumerable<UiRect> content) => new UiRect("grid")
        .With(
            new GridLayout { CellSize = cell, Spacing = new(gap), ConstraintKind = GridLayout.Constraint.FixedColumnCount, ConstraintCount = columns },
            new ContentFitter { FitsWidth = true, FitsHeight = true })
        .Holding(content);

    /// <summary>A tinted shape, to be sized or stretched. <paramref name="radius"/> is for the sliced ones of <see cref="Plates"/>.</summary>
    public static UiRect Plate(Sprite? shape, Color color, float radius = Plates.Radius) =>
        new UiRect("plate").With(new Image { Sprite = shape, Color = color, BorderScale = radius / Plates.Radius });

    /// <summary>A rounded rectangle; a radius of half its height or more makes a pill.</summary>
    public static UiRect Panel(Color color, float radius = 40) => Plate(Plates.Rounded, color, radius);

    public static UiRect Disc(Color color, float size) => Plate(Plates.Circle, color).Sized(size, size);

    /// <summary>A picture that keeps its shape in a square. Without a path it waits for the screen to give it one.</summary>
    public static UiRect Picture(string? path, float size) =>
        new UiRect(path ?? "picture").Sized(size, size).With(new Image { Sprite = path is null ? null : Pictures.Load(path), KeepsAspect = true });

    /// <summary>One of the coloured drawings in "pictures/icons".</summary>
    public static UiRect Icon(string name, float size) => Picture($"icons/{name}", size);

    /// <summary>One of the white signs in "pictures/glyphs".</summary>
    public static UiRect Sign(string name, float size) => Picture($"glyphs/{name}", size);

    /// <summary>A thick rounded tile with a darker lip and a soft shadow, covering its parent.</summary>
    public static UiRect Slab(Tone tone, float radius = 40, float lip = 12) => Fill(
        Plate(Plates.Shadow, Palette.Ink.WithAlpha(0.3f), radius + 20).Stretch(new(-18, -18, -4, -30)),
        Panel(tone.Lip, radius).Stretch(),
        Panel(tone.Face, radius).Named("face").Stretch(new(0, 0, 0, lip)));

    /// <summary>A cream card, as high as the column of things on it.</summary>
    public static UiRect Card(float width, params IEnumerable<UiRect> content) => Box(width, 0).Named("card")
        .With(new ColumnLayout { Spacing = 32, Padding = new(48, 48, 56, 72) }, new ContentFitter { FitsHeight = true })
        .Holding(Slab(Tone.Quiet, radius: 64, lip: 16).Floating().Touchable())
        .Holding(content);

    /// <summary>A sunken place on a card.</summary>
    public static UiRect Well(float width, float height, params IEnumerable<UiRect> content) =>
        Panel(Palette.Sand).Sized(width, height).Holding(content);

    /// <summary>Covers the whole window, also beside the screen, and keeps touches from what is behind.</summary>
    public static UiRect Veil(Color? color = null) => new UiRect("veil").Stretch(new(-Bleed))
        .With(new Image { Color = color ?? Palette.Ink.WithAlpha(0.62f), FillsWindow = true, TakesPointer = true });

    /// <summary>Slowly turning beams and a glow, for behind a prize.</summary>
    public static UiRect Sunburst(float size, Color? color = null) => Box(size, size,
        Plate(Plates.Rays, (color ?? Color.White).WithAlpha(0.5f)).Stretch().With(new Spinning { DegreesPerSecond = -14 }),
        Plate(Plates.Glow, (color ?? Color.White).WithAlpha(0.85f)).Stretch(new(size * 0.12f)));

    /// <summary>A bar whose <paramref name="bar"/> shows progress through its fill amount.</summary>
    public static UiRect Meter(float width, float height, Color color, out Image bar) =>
        Panel(Palette.Ink, height).Sized(width, height).Holding(
            Panel(Palette.Sand, height).Stretch(new(6)),
            Panel(color, height).Stretch(new(6)).Out(out bar));

    /// <summary>A red dot with a count, for the corner of a button.</summary>
    public static UiRect Badge(out Label count) => Disc(Color.White, 62).Straddling(Alignment.UpperRight, -12, -10).Holding(
        Disc(Palette.Red, 52),
        Text(Lettering.Strong(36), Color.White, 50, 50).Out(out count));

    private sealed class Spinning : Component
    {
        public float DegreesPerSecond { get; init; }

        protected override void OnFrame() => SceneObject.Rotate(new(0, 0, DegreesPerSecond * Clock.RealDelta));
    }
}
