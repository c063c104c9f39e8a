namespace Vandrelle.Content.Scenes;

/// <summary>What the player sees while the sheets and the save are read.</summary>
public static class LoadingScene
{
    public static SceneObject Build() => throw new NotImplementedException();
}
