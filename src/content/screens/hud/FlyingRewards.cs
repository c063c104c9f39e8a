/*
 * Defines the pools for rewards in flight, each with a function that builds one node and its
 * particle component. The two coin pools differ only in that component and share one cap, while
 * the key's pool sets none here. Coins are flat images; the key is a solid model joined from
 * simple shapes.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The coins and the key on their way to the display.</summary>
internal static class FlyingRewards
{
    private const int LargestBurst = 30;

    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<ParticleUI>(() => Coin(out var icon).With(new ParticleUI { Icon = icon }), max: LargestBurst),
        PoolDefinition.Of<ResourceParticleUI>(() => Coin(out var icon).With(new ResourceParticleUI { Icon = icon }), max: LargestBurst),
        new(GameScene.KeyPoolKey, Key),
    ];

    private static UiRect Coin(out Image icon) => Box(100, 100, Icon("coin", 100).Stretch().Out(out icon));

    /// <summary>It flies with its +z toward the camera and its +y downward.</summary>
    private static SceneObject Key()
    {
        var bow = ShapeKit.Torus(0.17f, 0.06f, sides: 32, tubeSides: 12).Turned(0, 90, 0).Moved(0, -0.25f, 0);
        // Centred on 0.18 with a length of 0.56, the shank runs from -0.10 to 0.46, so its upper
        // end is buried in the bow's ring and no gap shows.
        var shank = ShapeKit.Rod(0.56f, 0.055f, bevel: 0.05f, sides: 16).Upright().Moved(0, 0.18f, 0);
        var tooth = ShapeKit.Block(0.18f, 0.08f, 0.08f, 0.025f);
        var key = bow + shank + tooth.Moved(0.1f, 0.38f, 0) + tooth.Moved(0.08f, 0.24f, 0);
        var model = new Model(new Piece(key.Turned(0, 0, -35), new Finish(Gloss: 0.9f, Glow: 0.6f).In(Palette.Gold))).ToNode();
        return new SceneObject().Holding(model).With(new ParticleModel { Model = model });
    }
}
