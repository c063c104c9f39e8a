using Vandrelle.Content.Scenes;
using Vandrelle.Content.Screens;
using Vandrelle.Kit;

namespace Vandrelle.Content;

/// <summary>The one way into the whole game, for the desktop program, the workbench and the tests alike.</summary>
public static class GameApp
{
    /// <summary>Puts up the loading scene. The host then runs frames, and the game scene arrives by itself.</summary>
    public static void Start(IHost host, KitSettings? kit = null) => App.Start(host, () =>
    {
        Publisher.Install(kit);
        Scene.Register(Controller.GameSceneName, PlayScene.Build);
        Scene.Add(Root());
        Scene.Add(Publisher.Wrapper());
        Scene.Add(LoadingScene.Build());
    });

    /// <summary>What outlives every scene: the player, the tables and the sound.</summary>
    private static SceneObject Root() => new SceneObject("Controller").With(
        new Translations
        {
            PrimaryFont = Lettering.Heavy,
            SecondaryFont = Lettering.Plain,
            fontAdditions = [Font.Load("Fonts/NotoSans-Regular SDF")],
        },
        new ControllerModel().As(out var model),
        new AudioSource { Group = SoundGroups.UI }.As(out var source),
        new Audio { source = source, tap = AudioClip.Load("tap"), coin = AudioClip.Load("coin") }.As(out var audio),
        new Controller { model = model, audio = audio });
}
