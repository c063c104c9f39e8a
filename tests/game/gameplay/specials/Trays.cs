using Vandrelle.Content.Objects;
using Vandrelle.Content.Screens;
using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Objects.ObjectKit;

namespace Vandrelle.Tests;

/// <summary>Small trays with one special thing each, on a bar 1 long and <see cref="Bench.Height"/> high.</summary>
public static class Trays
{
    /// <summary>Where the things on the trays stand along the bar.</summary>
    public const float Middle = -0.5f;

    public const float SheepWidth = 0.2f;

    /// <summary>Its spawner's pebbles go back to their pool as soon as they have fallen this far.</summary>
    public const float PebbleDrop = 0.5f;

    public const float SpoutHeight = 1.5f;

    /// <summary>A level of the bench that goes on until the whole bar is cut, with these trays to choose from.</summary>
    public static Play Prepare(string level, params string[] settings) => Prepare([level], levelId: null, settings);

    /// <inheritdoc cref="Prepare(string, string[])"/>
    public static Play Prepare(string[] levels, int? levelId, params string[] settings)
    {
        var game = Bench.Prepare([.. levels.Select(level => $"MODE=SLICE_COUNT GOAL=20 THICKNESS_END=0 {level}")], settings, levelId: levelId);
        game.Pools.AddRange(Templates.Select(entry => new PoolDefinition(entry.Key, entry.Template) { MaxInstanceCount = 0 }));
        game.Pools.Add(new(nameof(Pebble), Pebble) { MaxInstanceCount = 8 });
        return game.Start();
    }

    private static ObjectEntry[] Templates =>
    [
        Arranged(Pasture), Arranged(Spout), Arranged(Clock), Arranged(Hidden),
        Arranged(Crumbly), Arranged(Pinned), Arranged(() => Balloon(blasts: true), "Balloon"), Arranged(() => Balloon(blasts: false), "QuietBalloon"),
    ];

    private static Model Bar() => new Model(new Piece(ShapeKit.Block(1, Bench.Height, 0.4f, radius: 0.01f), Finish.Matte.Plain())).Grounded();

    /// <summary>A sheep that stands where the first cut will pass, and one near the far end that walks toward it.</summary>
    private static SceneObject Pasture() => Tray(Sliceable(Bar, Cutting.Still).Holding(
        Sheep("standing", -0.15f, speed: 0),
        Sheep("walking", -0.85f, speed: 0.2f).Turned(-90)));

    private static SceneObject Sheep(string name, float x, float speed) =>
        new SceneObject(name) { LocalPosition = new(x, Bench.Height, 0) }.With(
            new RigidBody { IsKinematic = true },
            new BoxCollider { Center = new(0, 0.1f, 0), Size = new(SheepWidth, 0.2f, 0.1f), IsTrigger = true },
            new ObjectSubSheep { width = SheepWidth, speed = speed });

    /// <summary>A spawner that drops a pebble every half second, however near the blade or the last pebble.</summary>
    private static SceneObject Turned(this SceneObject node, float heading)
    {
        node.LocalRotation = Rotations.Euler(0, heading, 0);
        return node;
    }

    private static SceneObject Spout()
    {
        var spout = new SceneObject("spout") { LocalPosition = new(Middle, SpoutHeight, 0) };
        spout.Add(new ObjectSubSpawner { spawnItems = [nameof(Pebble)], spawnHolder = spout, interval = 0.5f, clearanceRadius = 0, minBladeDistance = 0 });
        return Tray(Sliceable(Bar, Cutting.Still).Holding(spout));
    }

    private static SceneObject Pebble() => new SceneObject("pebble").With(
        new SpawnItem { destroyIfYLessThan = SpoutHeight - PebbleDrop }, new RigidBody { Mass = 0.1f }, new SphereCollider { Radius = 0.03f });

    private static SceneObject Clock()
    {
        var digits = new Label3D { Style = new() { Font = Lettering.Heavy, Size = 0.1f } };
        return Tray(Sliceable(Bar, Cutting.Still).Holding(new SceneObject("clock").With(digits, new ObjectTimer { text = digits, startTime = 2 })));
    }

    /// <summary>A flag stuck into the bar near its tip, turned about its pole, where the first cut takes it along.</summary>
    private static SceneObject Pinned() => Tray(Sliceable(Bar).Holding(
        new SceneObject("pin") { LocalPosition = new(-0.05f, Bench.Height, 0) }.Turned(40).With(new ObjectPin { modifyRotation = true })));

    /// <summary>Something to shatter that has no stages marked.</summary>
    private static SceneObject Crumbly()
    {
        var whole = Prop(Bar);
        return Tray(new SceneObject().Holding(whole).With(new ObjectShatter { ObjectHolder = whole, piecesHolder = new() }));
    }

    /// <summary>A marble inside the middle of the bar, which is free once that has passed the blade.</summary>
    private static SceneObject Hidden()
    {
        var bar = Sliceable(Bar, Cutting.Still);
        var marble = new Model(new Piece(ShapeKit.Ball(0.05f, 8), Finish.Glaze.Plain())).ToNode("marble");
        return Tray(bar, new SceneObject("find") { LocalPosition = new(Middle, Bench.Height / 2, 0) }.Holding(marble)
            .With(new TrayObject { parentObject = bar.Get<ObjectSlice>() }));
    }

    /// <summary>A balloon on the bar, where the blade comes down on it, and a loose ball that floats beside it, toward +z.</summary>
    private static SceneObject Balloon(bool blasts) => Tray(Sliceable(Bar, Cutting.Still).Holding(
        new SceneObject("balloon") { LocalPosition = new(Middle, Bench.Height, 0) }.With(
            new SphereCollider { Center = new(0, 0.1f, 0), Radius = 0.1f, IsTrigger = true },
            new ObjectPop { addForce = blasts, forcePower = 50, forceRadius = 1 }),
        new SceneObject("ball") { LocalPosition = new(Middle - 0.2f, Bench.Height + 0.05f, 0.12f) }.With(
            new RigidBody { Mass = 0.1f, UseGravity = false }, new SphereCollider { Radius = 0.05f })));
}
