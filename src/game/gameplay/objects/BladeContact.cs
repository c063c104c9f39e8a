namespace Vandrelle.Game.Gameplay;

/// <summary>How the things on a tray know the blade when it touches them.</summary>
public static class BladeContact
{
    public const string Tag = "Blade";

    /// <summary>The tag still tells once the blade's components are gone, as when a touch ends with its removal.</summary>
    public static bool IsBlade(this Collider collider) =>
        collider.SceneObject.Tag == Tag || collider.SceneObject.GetAbove<Blade>() is not null;
}
