/*
 * Builds a still life of solids on a board, with a camera, a light and a small screen of text, and
 * adds it to the scene. Build runs from top to bottom: for each solid, Blob makes the mesh, with
 * extents as half sizes, and Put wraps it with its material in a node. Pulp colours the points of
 * one painted texture. No state is kept here, apart from the image that the button's click handler
 * holds.
 */
namespace Vandrelle.Desktop;

/// <summary>What the program shows until the game has a scene of its own.</summary>
public static class Demo
{
    public static void Build()
    {
        var sky = new Material(Shader.Sky).Set("_Color1", Color.Hex(0xFFE9C9)).Set("_Color2", Color.Hex(0x7FD0F5));
        var eye = new SceneObject("Camera") { LocalPosition = new(5.2f, 4.6f, -4.4f) };
        eye.LookAt(new(-0.3f, 0.8f, 0));
        eye.Add(new Camera { FieldOfView = 45, Sky = sky });
        Scene.Add(eye);
        var sun = new SceneObject("Light") { LocalRotation = Rotations.Look(new(-0.55f, -1, -0.5f), Vector3.UnitY) };
        sun.Add(new Light());
        Scene.Add(sun);

        var wood = Texture.Paint(256, 256, uv => Color.Hex(0xEDBE82).Shaded(0.96f + 0.04f * MathF.Sin(uv.Y * 90 + 3 * MathF.Sin(uv.X * 9))));
        // The centre lies 0.15 down and the half height is 0.15, so the board's top is at Y = 0. A
        // solid rests on it when its Y equals its vertical extent, such as 0.8 and 0.8 below.
        Put(Blob(new(3.4f, 0.15f, 1.7f), 0.08f, 48), new(0, -0.15f, 0), new Material { MainTexture = wood }.Set("_Gloss", 0.3f));
        var peel = new Material { Color = Color.Hex(0xFF9214) }.Set("_Gloss", 0.65f).Set("_Grain", 0.25f).Set("_Glow", 0.3f);
        Put(Blob(new(0.8f), 1, 80), new(-1.1f, 0.8f, 0), peel);
        Put(Blob(new(0.36f), 1, 64), new(1.9f, 0.36f, 0.6f), new Material { Color = Color.Hex(0xE8302A) }.Set("_Gloss", 0.9f).Set("_Glow", 0.5f));
        Put(Blob(new(0.3f), 0.4f, 32), new(1.5f, 0.3f, -0.9f), new Material { Color = Color.Hex(0x6FDD6A, 0.5f) }.Set("_Gloss", 0.9f));
        var pulp = Texture.Paint(256, 256, uv => Pulp(uv * 2 - Vector2.One));
        var flesh = new Material { MainTexture = pulp }.Set("_Gloss", 0.9f).Set("_Grain", 0.4f).Set("_GrainScale", 18).Set("_Glow", 0.6f);
        flesh.SetKeyword("BEND_ON", true).Set("_BendAngle", 70).Set("_BendHeight", 1).Set("_BendOffset", 0.2f);
        Put(Blob(new(0.03f, 0.75f, 0.75f), 1, 64, upright: true), new(0.1f, 0.75f, 0), flesh);
        var steel = new Material { Color = Color.Hex(0xE8EDF2) }.Set("_Metal", 1).Set("_Gloss", 0.9f).Set("_Rust", 0.4f);
        Put(Blob(new(0.03f, 0.38f, 1.4f), 0.3f, 48), new(-0.2f, 2.3f, 0), steel);

        var screen = new UiRect("Screen");
        screen.Add(new RootCanvas());
        var font = Font.Load("Nunito-Black");
        font.Fallbacks = [Font.Load("Fonts/NotoSans-Medium-JP SDF")];
        var style = new TextStyle { Font = font, Size = 84 };
        // The copy made by "with" keeps the outline off the button's label.
        screen.AddChild(new UiRect { SizeDelta = new(1000, 200), AnchoredPosition = new(0, 780) })
            .Add(new Label { Style = style with { Outline = new(Color.Hex(0x3A2A55)) }, Text = "Slice Резать スライス" });
        var button = screen.AddChild(new UiRect("Button") { SizeDelta = new(560, 180), AnchoredPosition = new(0, -720) });
        var face = button.Add(new Image { Color = Color.Hex(0x3CB85A), TakesPointer = true });
        button.AddChild(new UiRect().Stretch()).Add(new Label { Style = style, Text = "Click" });
        button.Add(new Button()).Clicked.Add(() => face.Color = Color.Hex(0x2F7FF0));
        Scene.Add(screen);
    }

    private static Color Pulp(Vector2 at)
    {
        // The sine is zero every 40 degrees, which gives nine pale walls, and its absolute value
        // matches at both ends of Atan2, so no seam shows. Multiplying by the radius keeps the
        // walls about equally wide.
        var pith = at.Length() is > 0.84f or < 0.07f || MathF.Abs(MathF.Sin(4.5f * MathF.Atan2(at.Y, at.X))) * at.Length() < 0.07f;
        return Color.Hex(at.Length() > 0.93f ? 0xFF9214u : pith ? 0xFFF0CFu : 0xFFA726u);
    }

    private static void Put(Mesh mesh, Vector3 position, Material material)
    {
        var node = new SceneObject { LocalPosition = position };
        node.Add(new MeshRenderer { Mesh = mesh, Materials = [material] });
        Scene.Add(node);
    }

    /// <summary>An ellipsoid that becomes a rounded box as <paramref name="roundness"/> falls from 1.</summary>
    private static Mesh Blob(Vector3 extents, float roundness, int steps, bool upright = false)
    {
        // Each row's last point repeats its first, so cells need no wrap-around. Rounding turns
        // residues such as Sin(π), about -9E-8, into 0: raised to the power 0.08, that would
        // become about 0.27 and spread the pole sideways.
        var sphere = Enumerable.Range(0, (steps + 1) * (steps + 1))
            .Select(i => (Around: i % (steps + 1) * MathF.Tau / steps, Down: i / (steps + 1) * MathF.PI / steps))
            .Select(a => new Vector3(MathF.Sin(a.Down) * MathF.Cos(a.Around), MathF.Cos(a.Down), MathF.Sin(a.Down) * MathF.Sin(a.Around)))
            .Select(point => Vector3.Round(point * 1e5f) / 1e5f)
            .ToArray();
        // Skips each row's last point, which starts no cell: with 48 steps, cell 48 starts at
        // point 49, the second row's first.
        var indices = Enumerable.Range(0, steps * steps).Select(i => i + i / steps)
            .SelectMany(i => new[] { i, i + 1, i + steps + 1, i + 1, i + steps + 2, i + steps + 1 });
        // Normals follow the surface's gradient, hence the power 2 - roundness and the division by
        // the extents.
        return new Mesh().SetIndices(0, indices.ToArray()).SetVertices(
            Array.ConvertAll(sphere, point => Raised(point, roundness) * extents),
            Array.ConvertAll(sphere, point => Vector3.Normalize(Raised(point, 2 - roundness) / extents)),
            Array.ConvertAll(sphere, point => (Raised(point, roundness) / 2 + new Vector3(0.5f)) is var p && upright ? new(p.Z, p.Y) : new Vector2(p.X, p.Z)));

        // The sign is put back afterwards, as a fractional power of a negative number is NaN. The
        // power must stay above 0, or a zero coordinate would become 1.
        static Vector3 Raised(Vector3 v, float power) =>
            Vector3.CopySign(new(MathF.Pow(MathF.Abs(v.X), power), MathF.Pow(MathF.Abs(v.Y), power), MathF.Pow(MathF.Abs(v.Z), power)), v);
    }
}
