namespace Vandrelle.Engine;

/// <summary>A behaviour on a <see cref="Engine.UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => SceneObject as UiRect ?? throw new InvalidOperationException($"{this} is not on a UiRect.");

    /// <summary>The rectangle changed its size or its pivot while the component was running.</summary>
    protected virtual void OnRectResized() { }

    internal void NotifyResized()
    {
        if (IsRunning) OnRectResized();
    }
}
