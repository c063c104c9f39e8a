/*
 * Builds the trays whose boards move, each as a fixed body with boxes, moving parts and a
 * component that drives them. Belt, Rollers and Trolley give a BoardMover a different thing to
 * drive: a material, a clip player or a transform. The ledge of Conveyor stands still, while a
 * Conveyor component receives factories and holders for the tiles and plates of a belt that
 * crosses below. Heights are chosen so that the carrying surface lies at y = 0, as on the still
 * boards.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Boards.Joinery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Gameplay.BoardMover;

namespace Vandrelle.Content.Boards;

/// <summary>The boards that show what carries the object along, and the one that carries its slices away.</summary>
internal static class MovingBoards
{
    /// <summary>
    /// Sets the rollers' size, their depth below y = 0 and their turning speed together, so that a
    /// change keeps all three in step.
    /// </summary>
    private const float RollerRadius = 0.2f;
    private const float BeltHeight = -0.75f;
    private const float BeltMiddle = 1.25f;
    /// <summary>
    /// Shared by the rails, the belt's box and the Conveyor's table length, which must agree or
    /// plates would travel past the visible belt.
    /// </summary>
    private const float BeltLength = 16;

    private static readonly Color Rubber = Color.Hex(0x4B5275);

    public static ObjectEntry[] Entries => [Arranged(Belt), Arranged(Rollers), Arranged(Trolley), Arranged(Conveyor)];

    private static SceneObject Belt() => Machine().Holding(Prop(Band, "band").As(out var band))
        .With(new BoardMover { Type = BoardMoverType.MATERIAL, renderer = band.Get<MeshRenderer>() });

    private static SceneObject Rollers()
    {
        var rollers = Steps(11, t => new SceneObject("roller") { LocalPosition = new(-0.06f - 4.95f * t, -RollerRadius, 0) }.Holding(Prop(Roller)));
        // One loop lasts 1 and makes one full turn. The negative angle carries the top of a roller
        // towards +x, which is towards the blade.
        var turn = new Clip("Turn", 1) { Wrap = ClipWrap.Loop }.Animate(share =>
        {
            foreach (var roller in rollers) roller.LocalRotation = Rotations.Euler(0, 0, -360 * share);
        });
        // The clip starts at speed 0 and leaves its speed to the mover. A roller's circumference
        // is 2π * 0.2 = 1.257, so the factor is 0.796 turns per unit travelled, at which the rims
        // keep pace with the object without slipping.
        return Machine().Holding(rollers).With(
            new ClipPlayer { Clips = [turn], PlayOnEnable = true, Speed = 0 }.As(out var player),
            new BoardMover { Type = BoardMoverType.ANIMATOR_SPEED, animator = player, speedFactor = 1 / (MathF.Tau * RollerRadius) });
    }

    /// <summary>
    /// The long box belongs to the root, not to the sledge, so it stays put while the sledge moves.
    /// Its top is at y = 0, level with the sledge's plank.
    /// </summary>
    private static SceneObject Trolley() => Solid(Track, 1).Holding(Prop(Sledge, "sledge").As(out var sledge)).With(
        new BoxCollider { Center = new(0, -0.15f, 0), Size = new(12, 0.3f, 2.3f) },
        new BoardMover { Type = BoardMoverType.TRANSFORM, target = sledge },
        new Board());

    /// <summary>The belt crosses under the ledge and runs away from the player, who can then see each plate coming.</summary>
    private static SceneObject Conveyor()
    {
        // The turn of -90 points the line's own x axis along z, so the belt runs from z = -7 to z
        // = 9. The belt's box is 6 wide, against 2.4 for the visible bed, and its top is level
        // with the line's origin.
        var line = new SceneObject("line") { LocalPosition = new(BeltMiddle, BeltHeight, -7), LocalRotation = Rotations.Euler(0, -90, 0) }.Holding(
            Prop(Rails),
            new SceneObject("belt") { Tag = ConveyorSlice.TAG_CONVEYOR }
                .With(new BoxCollider { Center = new(BeltLength / 2, -0.2f, 0), Size = new(BeltLength, 0.4f, 6) }),
            new SceneObject("tiles").As(out var tiles),
            new SceneObject("plates").As(out var plates));
        // Tiles and plates are passed as factories, so each call yields a new object. Tiles 0.37
        // long set 0.4 apart leave gaps of 0.03, and 16 / 3.9 leaves room for about four plates.
        return Solid(Ledge, 1).Holding(line).With(new Board { DelayedScore = true }, new Conveyor
        {
            tile = () => Prop(Slat),
            tileHolder = tiles,
            tileDistance = 0.4f,
            plate = Plate,
            plateHolder = plates,
            plateDistance = 3.9f,
            prepopulatePlates = true,
            tableLength = BeltLength,
            speedFactor = 1.3f,
        });
    }

    /// <summary>
    /// A kinematic body is moved by code and ignores forces, so a landing slice cannot push the
    /// plate away. The box reaches from z = -1.8 to 1.2, well past the dish on one side.
    /// </summary>
    private static SceneObject Plate() => new SceneObject("plate") { Tag = ConveyorSlice.TAG_PLATE }.Holding(Prop(Dish)).With(
        new RigidBody { IsKinematic = true },
        new BoxCollider { Center = new(0, 0.02f, -0.3f), Size = new(2.1f, 0.24f, 3) });

    /// <summary>
    /// The second box has the stand's bounds but no mesh: the band or the rollers are what is seen
    /// there, while slices and objects meet one flat surface.
    /// </summary>
    private static SceneObject Machine() => Solid(Chassis, 1).With(new Board(), Box(Stand().Bounds));

    private static Model Chassis()
    {
        // The floor must stay the first piece below, since Machine asks for a single box. The
        // bolts use the same x positions as the rollers, and at 2.42 long they show 0.04 beyond
        // each cheek.
        var cheeks = Steps(1, t => Extrude(Outline.Rectangle(5.7f, 0.5f, 0.24f), 0.14f).AlongZ().Moved(-2.65f, -0.3f, 2.2f * t - 1.1f));
        var bolts = Steps(11, t => Rod(2.42f, 0.065f, sides: 14).AlongZ().Moved(-0.06f - 4.95f * t, -0.24f, 0));
        return new(new(Floor(), Maple()), new(Shape.Join(cheeks), Finish.Glaze.In(0xF0574D)), new(Shape.Join(bolts), Metal(Silver)));
    }

    // The mover takes the picture to span the band's length once.
    private static Model Band() => new(new Piece(
        Extrude(Outline.Rectangle(5.6f, 0.44f, 0.21f), 2.05f).AlongZ().Moved(-2.65f, -0.22f, 0)
            .Mapped(point => new((point.X - point.Y) / 5.6f, point.Z / 2.1f + 0.5f)),
        Finish.Matte.Showing(Texture.Paint(512, 128, repeats: true, colorAt: uv =>
            Rubber.Under(Rubber.Shaded(1.4f), MathF.Sin((uv.X * 12 + 1.2f * MathF.Abs(uv.Y - 0.5f)) * MathF.Tau) + 0.5f, 0.15f)))));

    private static Model Roller() => new(new Piece(Rod(2.05f, RollerRadius, sides: 20).AlongZ(),
        Finish.Plastic.Showing(uv => Color.Hex(0xFFF6E6).Under(Color.Hex(0x39B8C9), MathF.Sin((2 * uv.Y + 3 * uv.X) * MathF.Tau), 0.1f), 128)));

    private static Model Track() => new(
        new(Plank(-6, 5.5f, 3.1f, -0.34f, 0.25f), Finish.Plastic.In(0x55C2B0)),
        new(Shape.Join(Steps(1, t => Rod(11, 0.07f, sides: 12).Moved(-0.25f, -0.3f, 2.5f * t - 1.25f))), Metal(Silver)));

    private static Model Sledge() => new(
        new(Plank(-5, 1.2f, 2.3f, 0, 0.22f, 0.3f), Maple()),
        new(Shape.Join(Steps(4, t => Rod(2.66f, 0.15f, 0.04f, sides: 20).AlongZ().Moved(0.7f - 5.2f * t, -0.17f, 0))), Finish.Plastic.In(0xF0574D)));

    private static Model Rails() => new(
        new(Shape.Join(Steps(1, t => Block(BeltLength, 0.4f, 0.16f, 0.07f).Moved(BeltLength / 2, -0.12f, 2.5f * t - 1.25f))), Finish.Glaze.In(0xF0574D)),
        new(Block(BeltLength, 0.2f, 2.4f).Moved(BeltLength / 2, -0.16f, 0), Finish.Matte.In(Rubber.Shaded(0.6f))));

    private static Model Slat() => new(new Piece(Block(0.37f, 0.1f, 2.34f, 0.03f).Moved(0, -0.05f, 0), Finish.Plastic.In(Rubber)));

    /// <summary>
    /// The profile runs out along the underside, over the rim and back to the middle. Dividing by
    /// 2.3 keeps the rim, at radius 1.08, inside the picture.
    /// </summary>
    private static Model Dish() => new(new Piece(
        // Shallow bends, and four plates on the belt at once that cast shadows every frame.
        Turnery([(0, 0), (0.7f, 0), (1.08f, 0.14f), (1.08f, 0.19f), (0.8f, 0.12f), (0.5f, 0.11f), (0, 0.11f)], steps: 4)
            .Mapped(point => new Vector2(point.X, point.Z) / 2.3f + new Vector2(0.5f)),
        Finish.Glaze.Around(at => Color.Hex(0xFFFCF5).Under(Color.Hex(0x3F8FE0), MathF.Abs(at.Length() - 0.83f) - 0.045f), 256)));
}
