namespace Vandrelle.Core;

/// <summary>Offers the clips on its node an event that ends the show.</summary>
public sealed class AnimationEventHandler : Component
{
    public ClipPlayer? Animation => field.Exists() ? field : field = SceneObject.Get<ClipPlayer>();

    public void StopAndDisableSceneObject()
    {
        Animation?.Stop();
        SceneObject.Active = false;
    }
}
