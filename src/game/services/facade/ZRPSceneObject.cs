namespace Zorvane.ZRPlugins;

/// <summary>Marks the scene object to which the kit addresses its replies.</summary>
public sealed class ZRPSceneObject : Component
{
    /// <summary>The kit has this name built in.</summary>
    public const string NodeName = "ZRPSceneObject";

    internal static SceneObject FindOrMake()
    {
        var node = Scene.Find<ZRPSceneObject>()?.SceneObject ?? new SceneObject(NodeName).With(new ZRPSceneObject());
        Scene.Keep(node);
        return node;
    }
}
