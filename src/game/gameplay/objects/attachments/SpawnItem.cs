namespace Vandrelle.SlicerNew;

/// <summary>A spawned item that removes itself once it has fallen out of sight.</summary>
public sealed class SpawnItem : Poolable
{
    public float destroyIfYLessThan { get; init; } = -5;

    protected override void OnFrame()
    {
        if (SceneObject.Position.Y >= destroyIfYLessThan) return;
        if (PoolKey == "") SceneObject.Destroy();
        else Destroy();
    }
}
