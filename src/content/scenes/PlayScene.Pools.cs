namespace Vandrelle.Content.Scenes;

// Everything that the scene can spawn. The pools fill as they are asked, so that start-up builds only what it shows.
public static partial class PlayScene
{
    /// <summary>A touch low on the screen has little room left to drag in, so it moves the blade further.</summary>
    private static readonly Curve TouchFactor = Curve.Linear((0, 1), (0.6f, 1.1f), (1, 2.2f));

    private static IEnumerable<PoolDefinition> HostPools =>
    [
        PoolDefinition.Of<GameScene>(() => new SceneObject().With(new GameScene { TouchFactorCurve = TouchFactor })),
        PoolDefinition.Of<GameFortune>(() => new SceneObject().With(new GameFortune { TouchFactorCurve = TouchFactor })),
    ];

    private static SceneObject Pools() => new SceneObject("Pools").Holding(
        Part("blades", Blades.BladeCatalog.Pools),
        Part("boards", Boards.BoardCatalog.Pools),
        Part("endings", Screens.EndingScreens.Pools),
        Part("hosts", HostPools),
        Part("hud", Screens.HudScreens.Pools),
        Part("prizes", Screens.PrizeScreens.Pools),
        Part("objects", Objects.ObjectCatalog.Pools),
        Part("shop", Screens.ShopScreens.Pools));

    private static SceneObject Part(string id, IEnumerable<PoolDefinition> pools) =>
        new SceneObject(id).With(new PoolerPart { Id = id, PoolDefinitions = [.. pools] });
}
