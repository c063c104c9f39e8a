using static Vandrelle.Content.Screens.ScreenKit;
using Vandrelle.Content.Screens;

namespace Vandrelle.Content.Scenes;

// PENDING: hud (GameUI). Remove your line when you land; the last one removes the file.
internal static class StandIns
{
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<GameUI>(Hud),
    ];

    private static UiRect Hud()
    {
        var screen = new UiRect().With(new RootCanvas()).Holding(Fill(Veil().Out(out Image shade).Inactive()).As(out var dialogs));
        var hint = screen.AddChild(new UiRect()).With(new FadeGroup().As(out var group), new Label { Style = Lettering.Body(40) }.As(out var text));
        return screen.With(new GameUI
        {
            DialogView = screen.Add(new DialogView { Shade = shade, DialogHolder = dialogs }),
            Coins = screen.Add(new ResourceUI()),
            Messages = screen.Add(new GameMessages { holder = screen }),
            Tutorials = hint.Add(new GameTutorial { canvasGroup = group, text = text, animation = new ClipPlayer { Clips = [] } }),
        });
    }
}
