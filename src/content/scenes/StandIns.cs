using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Screens.ScreenKit;
using Vandrelle.Content.Screens;

namespace Vandrelle.Content.Scenes;

// PENDING: hud (GameUI), stage (Chef, Board). Remove your line when you land; the last one removes the file.
internal static class StandIns
{
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<GameUI>(Hud),

        new("Chef", () => Solid(ShapeKit.Block(0.02f, 0.5f, 2, 0.008f).Moved(0, 0.25f, 0), 0xDDE3EA).With(new Blade())),

        new("Board", () => Solid(ShapeKit.Block(7, 0.3f, 3).Moved(0, -0.15f, 0), 0xEDBE82).With(new Board())) { MaxInstanceCount = 0 },
    ];

    private static SceneObject Solid(Shape shape, uint color) =>
        new Model(new Piece(shape.Moved(-shape.Bounds.Center.X, 0, 0), new Material { Color = Color.Hex(color) })).ToNode();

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
