namespace Vandrelle.Content.Scenes;

// PENDING: gameplay
/// <summary>The scene in which the levels are played.</summary>
public static class PlayScene
{
    public static SceneObject Build() => new SceneObject(Controller.GameSceneName).With(new Game.Gameplay.GameController());
}
