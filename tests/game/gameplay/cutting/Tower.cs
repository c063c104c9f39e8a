using Vandrelle.Content.Objects;
using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Objects.ObjectKit;

namespace Vandrelle.Tests;

/// <summary>
/// The bench with a bar as tall as it is long, so that a stroke through it lasts long enough for the sounds to settle,
/// and a blade of each kind, all as fast.
/// </summary>
public static class Tower
{
    public const float Height = 1;

    /// <summary>The fastest that each blade moves in the air, in units a second.</summary>
    public const float SpeedMove = 10;

    /// <summary>The blades, in order of their ids: a plain one, a saw, a sabre and a motor.</summary>
    private static readonly string[] Blades = ["Chef", "HandSaw", "Plasma", "Chainsaw"];

    /// <summary>Not yet started: a level that goes on until the bar is cut, with its blades cutting at most this fast.</summary>
    public static Play Prepare(
        string level = "", string[]? settings = null, float speed = 1, ObjectSliceData? data = null, MaterialCross[]? cross = null)
    {
        var game = Bench.Prepare([$"OBJECT=Tower MODE=SLICE_COUNT GOAL=20 THICKNESS_END=0 {level}"], settings);
        game.Sheets["BLADES"] = string.Join('\n', [
            "", "ENABLED\tID\tSORT_ID\tKNIFE_MODEL\tKNIFE_SPEED\tKNIFE_SPEED_MOVE\tKNIFE_RANGE\tSOURCE",
            .. Blades.Select((model, id) => FormattableString.Invariant($"TRUE\t{id}\t{id}\t{model}\t{speed}\t{SpeedMove}\t0,0,0.3\tSHOP")),
        ]);
        game.Pools.Add(new(nameof(Tower), () => Tray(Block(data ?? Cutting.Settling, cross))) { MaxInstanceCount = 0 });
        return game;
    }

    /// <summary>Presses on the grip and pulls the finger to the foot of the screen, further than any blade can follow.</summary>
    public static Blade PullDown(this Play game)
    {
        Input.Press(Bench.Grip);
        game.Step();
        Input.Move(Bench.Grip with { Y = 0 });
        return game.Host.Blade;
    }

    private static Model Tall() => new Model(new Piece(ShapeKit.Block(1, Height, 0.4f, radius: 0.01f), Finish.Matte.Plain())).Grounded();

    private static SceneObject Block(ObjectSliceData data, MaterialCross[]? cross)
    {
        var model = ModelCache.Get(Tall);
        var node = new SceneObject("object").Holding(model.ToNode().As(out var holder));
        return node.With(new ObjectSlice
        {
            ObjectHolder = holder,
            Data = data,
            cross = cross ?? [new(model.Insides())],
            entryEffectType = ObjectEffect.EntryObjectEffectType.NONE,
            idleEffectType = ObjectEffect.IdleObjectEffectType.NONE,
        });
    }
}
