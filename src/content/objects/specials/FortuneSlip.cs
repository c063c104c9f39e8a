using Vandrelle.Content.Screens;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>The rolled paper in a fortune cookie, and the little scene, far under the board, that prints its picture.</summary>
internal sealed class FortuneSlip
{
    /// <summary>Just fills the narrowest window's width where it is held up to be read.</summary>
    private const float Width = 0.34f, Height = Width / 2;

    /// <summary>A spot of the print's plain paper, for the back of the slip, which is printed on one side only.</summary>
    private static readonly Vector2 Blank = new(0.04f, 0.07f);

    public FortuneSlip()
    {
        var print = new RenderTexture(512, 256);
        (Press, Text) = BuildPress(print);

        // The shader bends along y, so the strip is made upright and then laid along z.
        var strip = ObjectKit.Prop(Strip, "strip");
        strip.LocalAngles = new(90, 0, 0);
        var paper = strip.Get<MeshRenderer>()!.Materials[0].Set("_MainTex", print)
            .SetKeyword("BEND_ON", true).Set("_BendOffset", -Width / 2).Set("_BendHeight", Width);
        var unrolling = new Clip("Unroll", 0.6f).Animate(Curve.Smooth((0, 1), (0.45f, -0.04f), (0.6f, 0.02f)), Roll);
        Animator = new() { States = [new MachineState("Rolled").OnTrigger("Unroll", "Open"), new("Open", unrolling)] };
        Paper = new SceneObject("fortune") { Layer = Layer.Slices }.Holding(strip).With(
            Animator, new RigidBody { Drag = 2 }, new BoxCollider { Size = new(0.13f, Height, 0.13f), Meets = Layer.Default });
        Roll(1);

        void Roll(float share)
        {
            paper.Set("_BendAngle", 350 * share);
            strip.LocalPosition = new Vector3(-0.055f, 0, Width / 2) * share;
        }
    }

    public SceneObject Paper { get; }
    public StateMachine Animator { get; }
    public SceneObject Press { get; }
    public CookieText Text { get; }

    private static Model Strip() => new(new Piece(
        Extrude(Outline.Rectangle(Height, 0.002f, 0.0005f), Width, 0.0004f, steps: 32).Upright()
            .Mapped(point => point.X < 0 ? Blank : new(0.5f + point.Y / Width, 0.5f - point.Z / Height)),
        (Finish.Matte with { Glow = 1 }).Plain()));

    private static (SceneObject, CookieText) BuildPress(RenderTexture print)
    {
        var style = new TextStyle { Font = Lettering.Heavy, Size = 0.2f, MinSize = 0.1f };
        var layout = new SceneObject("layout").Inactive().Holding(
            Sheet(3, new(2, 1), Color.White, out var border),
            Sheet(2, new(1.92f, 0.92f), Palette.Cream, out _),
            new SceneObject("text").Placed(0, 0, 1).With(new Label3D { Style = style, Size = new(1.76f, 0.8f), Color = Color.Hex(0xB5302A) }.As(out var label)));
        var camera = new Camera { Target = print, OrthographicHalfHeight = 0.5f, Far = 4, Sees = Layer.Snapshot };
        var press = new SceneObject("press").Placed(0, -50, 0).Holding(layout).With(camera);
        press.SetLayer(Layer.Snapshot, includeChildren: true);
        return (press, press.Add(new CookieText { cam = camera, text = label, back = border, holderOld = layout }));
    }

    private static SceneObject Sheet(float distance, Vector2 size, Color color, out SpriteRenderer sheet) => new SceneObject("sheet")
        .Placed(0, 0, distance).With(sheet = new() { Sprite = new(Texture.White) { Size = size }, PixelsPerUnit = 1, Color = color });
}
