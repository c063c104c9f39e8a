/*
 * Builds the trays whose boards do not move, and gives them to BoardCatalog as keyed templates. A
 * template runs only when it is called: it turns a recipe into a prop, adds boxes for slices to
 * land on and attaches a Board. Several recipes share Joinery's Stand and Floor, so their levels
 * agree. Piece order matters, because the boxes go to the first pieces and trim has to come after
 * them.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Boards.Joinery;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Boards;

/// <summary>
/// The boards that stand still. Most end just behind the blade, so that slices drop to a lower level and leave room for
/// the next curl; the flat ones are for levels in which what is cut stays on the tray.
/// </summary>
internal static class CuttingBoards
{
    public static ObjectEntry[] Entries =>
    [
        Still(Board, solidPieces: 1), Still(Bamboo),
        Still(Block), Still(Marble), Still(Picnic), Still(Slate),
        new("Bucket", WithBucket),
    ];

    /// <summary>
    /// The key is the recipe method's own name, so renaming a recipe also renames the board that
    /// levels ask for. Two boxes suit an upper and a lower level; Board passes 1 because its second
    /// piece is only trim.
    /// </summary>
    private static ObjectEntry Still(Func<Model> recipe, int solidPieces = 2) =>
        new(recipe.Method.Name, () => Solid(recipe, solidPieces).With(new Board()));

    private static Model Board() => new(
        new(Plank(-5.4f, 2.3f, 2.9f, 0, 0.32f, 0.6f), Maple()),
        new(Shape.Join(Steps(1, t => Plank(2.05f, 2.36f, 1.3f, 0.015f, 0.35f, 0.12f).Moved(-7.5f * t, 0, 0))), Finish.Plastic.In(0xE8564C)));

    private static Model Bamboo()
    {
        // Neighbouring canes are 7.6 / 39 = 0.195 apart and 0.19 thick, so they almost touch.
        // Lowering them by their radius puts their tops at y = 0.
        var canes = Steps(39, t => Rod(2.9f, 0.095f, 0.04f, sides: 10).AlongZ().Moved(-5.4f + 7.6f * t, -0.095f, 0)
            .Painted(Color.Hex(0xA9CF62).Tinted(0xE6E08E, Noise.Hash((int)(t * 39)))));
        var cords = Steps(1, t => ShapeKit.Block(7.8f, 0.2f, 0.05f, 0.02f).Moved(-1.6f, -0.09f, 2.2f * t - 1.1f));
        return new(
            new(Shape.Join(canes), (Finish.Wood with { Gloss = 0.5f }).Plain()),
            new(Plank(-5.7f, 2.5f, 3.2f, -0.17f, 0.25f), Finish.Glaze.In(0xB8323C)),
            new(Shape.Join(cords), Finish.Matte.In(0xFFF8E6)));
    }

    private static Model Block() => new(new(Stand(), Maple()), new(Floor(), Timber(0xC4804E, 0x86492A)));

    private static Model Marble()
    {
        var veins = Finish.Glaze.Surface(at => Color.Hex(0xF7F3F4)
            .Tinted(0xD9D5E6, 0.4f + Noise.Layered(at * 0.8f))
            .Tinted(0x8C86AB, 0.55f * Brush.Band(MathF.Sin(2 * at.X + 1.5f * at.Y + 3.5f * Noise.Layered(at * 0.8f, 4)), 0, 0.13f)));
        // The gold band comes third and so gets no box. It stands slightly proud of the stand and
        // covers the joint at y = -0.55.
        return new(
            new(Stand(), veins),
            new(Floor(), Finish.Glaze.In(0xF29BB0)),
            new(Plank(-5.45f, 0.17f, 2.37f, -0.42f, 0.14f, 0.27f), Metal(Gold)));
    }

    private static Model Picnic() => new(
        new(Stand(), Timber(0xE8AE6C, 0xB87439)),
        new(Floor(), Finish.Matte.Surface(at => Color.Hex(0xFFF8EE).Under(Color.Hex(0xE8384A, 0.5f), MathF.Sin(at.X * 9), 0.12f)
            .Under(Color.Hex(0xE8384A, 0.5f), MathF.Sin(at.Y * 9), 0.12f))));

    private static Model Slate() => new(
        new(Stand(), new Finish(0.45f).Surface(at => Color.Hex(0x4A526E).Tinted(0x687493, 0.4f + Noise.Layered(at * new Vector2(1.2f, 3), 4)))),
        new(Floor(), Maple()));

    private static SceneObject WithBucket()
    {
        var bucket = ObjectKit.Prop(Pail, "bucket").With(new BoxCollider { Center = new(0, -1.1f, 0), Size = new(2.6f, 0.3f, 2.6f) });
        bucket.LocalPosition = new(1, -0.7f, 0);
        // Eight boxes form a ring. At their outer faces, 1.4 from the axis, an octagon's side is
        // 1.16, so a width of 1.2 leaves no gap at the corners.
        bucket.Holding(Enumerable.Range(0, 8).Select(side => new SceneObject("wall") { LocalRotation = Rotations.Euler(0, 45 * side, 0) }
            .With(new BoxCollider { Center = new(1.25f, -0.5f, 0), Size = new(0.3f, 1, 1.2f) })));
        return Solid(Ledge, 1).Holding(bucket).With(new Board { bucket = bucket });
    }

    private static Model Pail() => new(
        new(Bowl(), Finish.Glaze.Showing(uv => Color.Hex(0x35B5D9).Under(Color.Hex(0xFFF8EE), 0.5f - uv.X)
            .Under(Color.White, MathF.Abs(uv.X - 0.36f) - 0.012f, 0.002f))),
        new(Torus(1.18f, 0.06f, 64, 12).Upright(), Finish.Glaze.In(0x27407F)));

    private static Shape Bowl() => Turnery(
        [(0, -1.1f), (0.6f, -1.1f), (1, -1.06f), (1.12f, -0.7f), (1.21f, -0.05f), (1.15f, -0.05f), (1.06f, -0.65f), (0.96f, -0.93f), (0.6f, -0.96f), (0, -0.96f)]);
}
