namespace Vandrelle.Game.Data;

/// <summary>The one controller of a scene. The root calls it once the scene has loaded, and before the scene is left.</summary>
public abstract class ControllerLocal : Component
{
    public abstract void Init();

    public abstract void Destroy();
}
