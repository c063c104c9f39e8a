/*
 * Sets the kit up through ZRPCore and counts it ready once a ZRPSceneObject is in the scene, so
 * callers must poll after Initialize.
 */
using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The service that starts the kit.</summary>
public abstract class IZRWCoreService : ZRWService
{
    public Signal OnReady { get; } = new();

    public abstract void Initialize();

    public abstract bool IsCoreServiceReady();
}

/// <inheritdoc/>
public sealed class ZRWCoreService : IZRWCoreService
{
    public override void Initialize() => ZRPCore.Setup();

    public override bool IsCoreServiceReady() => Scene.Find<ZRPSceneObject>() is not null;
}
