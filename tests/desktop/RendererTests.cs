/*
 * Draws small scenes through the real renderer and compares single pixels with what the geometry
 * predicts. The constructor starts a host with one camera; a test then adds sheets, lights or
 * canvas boxes with `Put` and `Box`, takes a picture with `viewer.Capture`, and reads it with
 * `At`, which takes world coordinates. Changes to a canvas need a `host.Step` before the capture.
 * Several tests capture repeatedly, because shadows, uploads and kept scenes carry over from one
 * frame to the next. Blue is the background, so it usually means that nothing was drawn there.
 */
namespace Vandrelle.Desktop.Tests;

/// <summary>Looks at real pixels. The camera faces +z without perspective, and a unit of the world is 40 pixels.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0), blue = new(0, 0, 1);

    /// <summary>
    /// The camera's 8 units of height over 320 pixels make the 40 pixels per unit that `At` counts
    /// on. The view reaches from -3 to 3 across and from -4 to 4 up, so a change here must be made
    /// in `At` as well.
    /// </summary>
    private readonly TestHost host = new() { WindowSize = new(240, 320) };
    private readonly Camera camera = new() { OrthographicHalfHeight = 4, Background = blue };
    private readonly Viewer viewer;

    public RendererTests()
    {
        viewer = new Viewer(host.WindowSize, smooth: false);
        host.Start(() => Scene.Add(new SceneObject { LocalPosition = new(0, 0, -10) }).Add(camera));
    }

    public void Dispose()
    {
        viewer.Dispose();
        host.Dispose();
    }

    [DisplayFact]
    public void BendsASliceAlongItsArcAndItsShadowWithIt()
    {
        // Straight up to y = 1, a quarter circle of radius 1, then level at y = 2.
        var slice = Paint(red).SetKeyword("BEND_ON", true);
        // The bent part is pi/2 long and turns by 90 degrees, which gives the radius of 1. Of the
        // sheet's 4 units, 1 stays straight and 1.57 bend, so the level end reaches x = 2.43 and
        // covers the point at 2.2.
        slice.Set("_BendOffset", 1).Set("_BendAngle", 90).Set("_BendHeight", MathF.PI / 2);
        Put(Sheet(new(-0.2f, 0, 0.4f, 4)), slice);
        Put(Sheet(new(-4, -4, 8, 8)), Paint(Color.White)).LocalPosition = new(0, 0, 2);
        Scene.Add(new SceneObject { LocalRotation = Rotations.Euler(45, 0, 0) }).Add(new Light());

        var picture = viewer.Capture();

        // The middle point is halfway round the arc: 1 - cos 45 = 0.29 across and 1 + sin 45 =
        // 1.71 up. The unbent sheet would have covered (0, 3), which must now show the white wall.
        Assert.All<Vector2>([new(0, 0.5f), new(0.29f, 1.71f), new(2.2f, 2)], point => Assert.True(At(picture, point).G < 0.3f));
        Assert.True(At(picture, new(0, 3)).G > 0.8f);
        // The level part at y = 2 throws its shadow two units lower, to y = 0. The same spot on
        // the other side has nothing above it and serves as the comparison.
        Assert.True(At(picture, new(1.8f, 0)).G < At(picture, new(-1.8f, 0)).G - 0.1f);
    }

    [DisplayFact]
    public void AShadowStaysWhileItsCasterStandsStillAndFollowsItOnceItMoves()
    {
        // The rays fall at 45 degrees, so a shadow lies two units below its caster on the floor behind.
        Put(Sheet(new(-4, -4, 8, 8)), Paint(Color.White)).LocalPosition = new(0, 0, 2);
        var still = Put(Sheet(new(-3, 1, 1, 1)), Paint(red));
        var moving = Put(Sheet(new(1, 1, 1, 1)), Paint(red));
        Scene.Add(new SceneObject { LocalRotation = Rotations.Euler(45, 0, 0) }).Add(new Light());
        // This point is clear of both shadows, so it gives the brightness of the lit floor that
        // the others are measured against.
        var lit = At(viewer.Capture(), new(0, -2.5f)).G;

        // Long enough for the one that stands to be kept apart from the one that moves.
        Texture picture = viewer.Capture();
        for (var frame = 0; frame < 20; frame++)
        {
            // A hundredth of a unit is enough to count as moving, yet leaves the point that is
            // checked well inside the shadow.
            moving.LocalPosition = new(0.01f * (frame % 2), 0, 0);
            picture = viewer.Capture();
        }
        Assert.All<Vector2>([new(-2.5f, -0.5f), new(1.5f, -0.5f)], shade => Assert.True(At(picture, shade).G < lit - 0.1f));

        // The window's shadows may follow what moves a frame late.
        still.LocalPosition = new(1.5f, 0, 0);
        viewer.Capture();
        picture = viewer.Capture();
        Assert.True(At(picture, new(-2.5f, -0.5f)).G > lit - 0.05f, "no shadow is left where it stood");
        Assert.True(At(picture, new(-1, -0.5f)).G < lit - 0.1f);
    }

    [DisplayFact]
    public void AShadowDrawnAtTheEndOfAFrameServesOnlyTheNextAndOnlyTheSameCasters()
    {
        Put(Sheet(new(-4, -4, 8, 8)), Paint(Color.White)).LocalPosition = new(0, 0, 2);
        Scene.Add(new SceneObject { LocalRotation = Rotations.Euler(45, 0, 0) }).Add(new Light());
        var caster = Put(Sheet(new(-3, 1, 1, 1)), Paint(red));
        var lit = At(viewer.Capture(), new(0, -2.5f)).G;
        Assert.True(At(viewer.Capture(), new(-2.5f, -0.5f)).G < lit - 0.1f);

        // The frame after takes the shadow where the caster stood, and the one after that where it stands.
        host.Step();
        // Moved after the step, the caster stands at x from -1 to 0, but the shadow drawn at the
        // end of the last frame is still the one shown. Hence the old place is dark here, and the
        // new one only after another step.
        caster.LocalPosition = new(2, 0, 0);
        Assert.True(At(viewer.Capture(), new(-2.5f, -0.5f)).G < lit - 0.1f);
        host.Step();
        var picture = viewer.Capture();
        Assert.True(At(picture, new(-0.5f, -0.5f)).G < lit - 0.1f);
        Assert.True(At(picture, new(-2.5f, -0.5f)).G > lit - 0.05f);

        // Frames that nothing drew, or a caster that was not there before, leave nothing of the shadow drawn ahead.
        host.Step(3);
        caster.LocalPosition = new(4, 0, 0);
        picture = viewer.Capture();
        Assert.True(At(picture, new(-0.5f, -0.5f)).G > lit - 0.05f);
        Assert.True(At(picture, new(1.5f, -0.5f)).G < lit - 0.1f);
        caster.Destroy();
        host.Step();
        // The new caster has the same shape as the destroyed one but is another object, so the
        // shadow drawn ahead for the old one at x = 1.5 must not be used for it.
        Put(Sheet(new(-3, 1, 1, 1)), Paint(red));
        picture = viewer.Capture();
        Assert.True(At(picture, new(-2.5f, -0.5f)).G < lit - 0.1f);
        Assert.True(At(picture, new(1.5f, -0.5f)).G > lit - 0.05f);
    }

    [DisplayFact]
    public void EachSolidSubmeshOfAMeshCastsItsShadowAndAClearOneNone()
    {
        Put(Sheet(new(-4, -4, 8, 8)), Paint(Color.White)).LocalPosition = new(0, 0, 2);
        Scene.Add(new SceneObject { LocalRotation = Rotations.Euler(45, 0, 0) }).Add(new Light());
        var lit = At(viewer.Capture(), new(0, -2.5f)).G;

        // Three squares in a row, one submesh each; the last one is glass.
        Rect[] squares = [new(-3, 1, 1, 1), new(2, 1, 1, 1), new(-0.5f, 1, 1, 1)];
        // Four corners per square, in the order that the indices below expect: bottom left, bottom
        // right, top left, top right. Square number n starts at vertex 4 * n.
        var corners = squares.SelectMany(square => new Vector3[]
            { new(square.Min, 0), new(square.Max.X, square.Min.Y, 0), new(square.Min.X, square.Max.Y, 0), new(square.Max, 0) }).ToArray();
        var mesh = new Mesh().SetVertices(corners, corners.Select(_ => -Vector3.UnitZ).ToArray());
        for (var square = 0; square < squares.Length; square++)
            mesh.SetIndices(square, new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => 4 * square + corner).ToArray());
        Scene.Add(new SceneObject()).Add(new MeshRenderer { Mesh = mesh, Materials = [Paint(red), Paint(red), Paint(red.WithAlpha(0.5f))] });

        var picture = viewer.Capture();
        // The shadows lie two units below their squares. The clear square is the middle one,
        // between the two solid ones, so its missing shadow cannot be mistaken for the end of the
        // row.
        Assert.All<Vector2>([new(-2.5f, -0.5f), new(2.5f, -0.5f)], shade => Assert.True(At(picture, shade).G < lit - 0.1f));
        Assert.True(At(picture, new(0, -0.5f)).G > lit - 0.05f);
    }

    [DisplayFact]
    public void HintBandCoversTheToleranceAndOnlyWhileItIsOn()
    {
        var skin = Paint(red).SetKeyword("HINTS_ON", true);
        Put(Sheet(new(-3, 0, 3, 1)), skin);
        Material.Global.Set("_Hint", new Vector4(-2, 1, 1, 0)).Set("_HintColorStart", blue).Set("_HintColorEnd", blue);
        // All four lie on the red sheet, which matters because the background is as blue as the
        // hint. The outer two are just outside the band, the inner two within it.
        float[] places = [-2.1f, -1.7f, -1.3f, -0.9f];

        Assert.Equal([false, true, true, false], Hinted());
        skin.SetKeyword("HINTS_ON", false);
        Assert.DoesNotContain(true, Hinted());

        // The pattern matches every time and only gives the capture a name, so that one picture
        // serves all four places.
        bool[] Hinted() => viewer.Capture() is var picture ? [.. places.Select(x => At(picture, new(x, 0.5f)).B > 0.9f)] : [];
    }

    [DisplayFact]
    public void FollowsAMeshThatChangesAndShowsTheFrontOfAMirroredOne()
    {
        var mesh = Sheet(new(1, 1, 1, 1));
        // Mirroring moves the sheet to x from -2 to -1 and also reverses the winding of its
        // triangles. Without allowing for that, the renderer would take its front for its back and
        // leave it out.
        Put(mesh, Paint(red)).LocalScale = new(-1, 1, 1);
        Assert.NotEqual(blue, At(viewer.Capture(), new(-1.5f, 1.5f)));

        foreach (ref var position in mesh.Positions) position.Y -= 3;
        // The positions were written in place, which the mesh does not notice by itself. Without
        // this call the renderer would go on drawing its old copy.
        mesh.MarkChanged();

        var picture = viewer.Capture();
        Assert.Equal(blue, At(picture, new(-1.5f, 1.5f)));
        Assert.NotEqual(blue, At(picture, new(-1.5f, -1.5f)));
    }

    [DisplayFact]
    public void AMeshWithoutColoursShowsItsMaterialStillOnceALargerOneWithoutThemComes()
    {
        Put(Sheet(new(1, 1, 1, 1)), Paint(red));
        var alone = At(viewer.Capture(), new(1.5f, 1.5f));
        // Tells a lit red from the blue background and from black, so that the equal colours below
        // cannot both be wrong in that way.
        Assert.True(alone.R > 0.5f && alone.R > 4 * alone.B, $"{alone}: not lit red");

        // This sheet has 2 * 4096 + 2 = 8194 vertices against the first one's 66. Neither brings
        // colours, and both must look as the small one did alone, with the small one checked again
        // after the large one came.
        Put(Sheet(new(-2, -2, 1, 1), rows: 4096), Paint(red));
        var picture = viewer.Capture();
        Assert.Equal(alone, At(picture, new(1.5f, 1.5f)));
        Assert.Equal(alone, At(picture, new(-1.5f, -1.5f)));
    }

    [DisplayFact]
    public void ReadsBackATargetUprightWithStraightAlphaInAReplacementShader()
    {
        Put(Sheet(new(0, 0, 4, 4)), Paint(red.WithAlpha(0.5f)));
        (camera.Target, camera.Background) = (new RenderTexture(16, 16), Color.Clear);

        // The target is square, so the view spans 8 units each way at 2 texels per unit, and the
        // sheet fills the upper right quarter, texels 8 to 15. The two empty corners would reveal
        // a picture that is upside down or mirrored. Straight alpha keeps the red at 1; multiplied
        // by the alpha it would read 0.5.
        camera.Render(Shader.Unlit);

        var picture = camera.Target.ReadBack();
        Assert.True(Vector4.Distance(new(1, 0, 0, 0.5f), picture.GetPixel(12, 12).ToVector()) < 0.01f);
        Assert.Equal(Color.Clear, picture.GetPixel(12, 4));
        Assert.Equal(Color.Clear, picture.GetPixel(4, 12));
    }

    [DisplayFact]
    public void PicturesAskedForAheadGoUpOverTheFramesThatFollowAndStayUp()
    {
        Texture[] pictures = [.. Enumerable.Range(0, 8).Select(_ => Texture.Paint(1024, 1024, _ => red))];
        foreach (var picture in pictures) RenderDevice.Current!.Prepare(picture);

        viewer.Capture();
        // Counted after a single frame: at least one picture must be up, but not all 8. The loop
        // then allows up to 30 more frames and stops as soon as the rest have arrived.
        var upAtOnce = pictures.Count(IsUp);
        for (var frame = 0; frame < 30 && !pictures.All(IsUp); frame++) viewer.Capture();

        // A frame takes a share of them, however many wait.
        Assert.InRange(upAtOnce, 1, pictures.Length - 1);
        Assert.All(pictures, picture => Assert.True(IsUp(picture) && picture.Uploaded is GpuTexture { IsKept: true }));

        // A copy counts only while its version is the picture's own; one made before a later
        // change would be stale.
        static bool IsUp(Texture picture) => picture.Uploaded is GpuTexture copy && copy.Version == picture.Version;
    }

    [DisplayFact]
    public void APictureDrawnAheadIsShownAndThenLeftToTheCardAlone()
    {
        var draws = 0;
        var picture = new Texture(4, 4, into =>
        {
            // Counts how often the picture is drawn. The second `MakeAhead` comes after the
            // renderer has its copy and must not draw again, so the count stays at 1 until the
            // pixels are asked for.
            draws++;
            into.Fill(new Color32(255, 0, 0));
        });
        var screen = new UiRect();
        // One unit of the canvas becomes 40 pixels, the same as one of the world, so boxes are
        // placed in the coordinates that `At` uses.
        screen.Add(new RootCanvas { ScaleFactor = 40 });
        Box(screen, new(-2, -2), new(2, 2), new RawImage { Texture = picture });
        Scene.Add(screen);
        host.Step();

        picture.MakeAhead();
        var shown = viewer.Capture();
        picture.MakeAhead();
        Assert.Equal(1, draws);
        Assert.True(At(shown, new(-1.5f, -1.5f)) is { R: > 0.9f, G: < 0.1f, B: < 0.1f });

        // Whoever asks for the pixels now has them drawn again: the processor kept none.
        Assert.Equal(new Color32(255, 0, 0), picture.Pixels[5]);
        Assert.Equal(2, draws);
    }

    [DisplayFact]
    public void APictureAskedForAheadGoesUpHalvedUntilItIsShownLargerThanItsCopyAllows()
    {
        // The window is under a quarter of the reference screen, so a copy is halved twice: 512 texels become 128, 16 become 4.
        var (large, small) = (new Texture(512, 512, into => into.Fill(new(255, 0, 0))), new Texture(16, 16, into => into.Fill(new(255, 0, 0))));
        RenderDevice.Current!.Prepare(large);
        RenderDevice.Current!.Prepare(small);
        viewer.Capture();
        viewer.Capture();
        Assert.Equal((2, 2), (Halvings(large), Halvings(small)));

        // 80 pixels wide: the large one's 128 texels still cover that, the small one's 4 do not.
        var screen = new UiRect();
        screen.Add(new RootCanvas { ScaleFactor = 40 });
        Box(screen, new(-2, -2), new(2, 2), new RawImage { Texture = large });
        Box(screen, new(2, 2), new(2, 2), new RawImage { Texture = small });
        Scene.Add(screen);
        host.Step();
        var shown = viewer.Capture();
        Assert.Equal((2, 0), (Halvings(large), Halvings(small)));
        Assert.All<Vector2>([new(-2, -2), new(2, 2)], point => Assert.True(At(shown, point) is { R: > 0.9f, G: < 0.1f, B: < 0.1f }));

        // Throws when the picture has no copy yet, so a missing upload fails the test and does not
        // pass as a count of 0.
        static int Halvings(Texture picture) => ((GpuTexture)picture.Uploaded!).Halvings;
    }

    [DisplayFact]
    public void ACanvasShowsATargetDrawnWithoutMipmaps()
    {
        Put(Sheet(new(0, 0, 4, 4)), Paint(red));
        var target = new RenderTexture(16, 16) { HasMipmaps = false };
        (camera.Target, camera.Background) = (target, Color.White);
        camera.Render();
        // Gives the camera back to the window. While it has a target, it does not draw what the
        // viewer captures.
        camera.Target = null;
        var screen = new UiRect();
        screen.Add(new RootCanvas { ScaleFactor = 40 });
        // The box covers -3 to -1 both ways. The sheet fills the upper right quarter of the target
        // and so shows from -2 to -1.
        Box(screen, new(-2, -2), new(2, 2), new RawImage { Texture = target });
        Scene.Add(screen);
        host.Step();

        var picture = viewer.Capture();

        // Where the target has the sheet, and where it has only its own background, not the window's.
        Assert.True(At(picture, new(-1.5f, -1.5f)) is { R: > 0.9f, G: < 0.1f, B: < 0.1f });
        Assert.Equal(Color.White, At(picture, new(-2.5f, -2.5f)));
    }

    [DisplayFact]
    public void NestedMasksShowOnlyWhatAllOfThemCoverAndLeaveLaterGraphicsAlone()
    {
        var screen = new UiRect();
        screen.Add(new RootCanvas { ScaleFactor = 40 });
        // The outer mask spans 4 by 2 and the inner one 2 by 4, so they share only the square from
        // -1 to 1. The points at 1.5 lie in one mask but not in the other and must stay blue,
        // although the red box covers both.
        var outer = Box(screen, new(0, 0), new(4, 2), new Image(), new Mask { ShowsGraphic = false });
        var inner = Box(outer, new(0, 0), new(2, 4), new Image(), new Mask { ShowsGraphic = false });
        Box(inner, new(0, 0), new(6, 6), new Image { Color = red });
        // Added after the nested masks, so anything they left behind would spoil it. This mask
        // shows its own white graphic, and cuts the box that is 6 wide down to 1, which leaves (1,
        // 3) blue.
        var clip = Box(screen, new(0, 3), new(1, 1), new Mask());
        Box(clip, new(0, 0), new(6, 1), new Image());
        Scene.Add(screen);
        host.Step();

        var picture = viewer.Capture();

        Vector2[] places = [new(0, 0), new(1.5f, 0), new(0, 1.5f), new(0, 3), new(1, 3)];
        Assert.Equal([red, blue, blue, Color.White, blue], places.Select(place => At(picture, place)));
    }

    [DisplayFact]
    public void AFrameInWhichOnlyTheCanvasesMovedMatchesOneDrawnWhole()
    {
        var (_, frame) = SheetUnderABox();
        viewer.Capture();
        // The second capture is told that the scene has not changed, which lets the renderer keep
        // it for the one after the box has moved.
        var before = viewer.Capture(sceneIsAsBefore: true);

        frame.AnchoredPosition = new(2, 2);
        host.Step();
        var kept = viewer.Capture(sceneIsAsBefore: true);

        // A whole drawing of the same frame is the measure, pixel for pixel. The points below make
        // sure that the bar did move, from the centre to (2, 2), and that the sheet is back where
        // it had been covered.
        Assert.Equal(viewer.Capture().Pixels.ToArray(), kept.Pixels.ToArray());
        Assert.Equal((Color.Black, Color.Black), (At(before, new(-0.5f, 0)), At(kept, new(1.5f, 2))));
        Assert.True(At(kept, new(-0.5f, 0)) is { R: > 0.9f, G: 0 }, "the scene shows where the box was");
    }

    [DisplayFact]
    public void ASceneKeptWhileItStoodStillIsNotShownOnceItHasMoved()
    {
        var (sheet, frame) = SheetUnderABox();
        viewer.Capture();
        // This may keep a picture of the scene with the sheet at x from -3 to 0. After the move it
        // reaches only to -2, so red at -1.5 in the last picture would come from the outdated one.
        viewer.Capture(sceneIsAsBefore: true);
        sheet.LocalPosition = new(-2, 0, 0);
        host.Step();
        viewer.Capture();

        frame.AnchoredPosition = new(2, 2);
        host.Step();
        var drawn = viewer.Capture(sceneIsAsBefore: true);

        Assert.Equal(viewer.Capture().Pixels.ToArray(), drawn.Pixels.ToArray());
        Assert.Equal(blue, At(drawn, new(-1.5f, 0)));
    }

    [DisplayFact]
    public void TheSkyFillsWhatNoSurfaceCoversAndTakesOnEveryChangeOfItsColours()
    {
        var sky = new Material(Shader.Sky);
        camera.Sky = sky;
        Put(Sheet(new(-3, -3, 3, 6)), Paint(red));

        Color[] greens = [new(0, 0.6f, 0), new(0, 0.3f, 0)];
        foreach (var green in greens)
        {
            // Both colours are set alike, so the sky has the same green at any height and one
            // point near the corner is enough. The second round changes the same material in
            // place, which must show without a new one being assigned.
            sky.Set("_Color1", green).Set("_Color2", green);
            host.Step();
            var picture = viewer.Capture();
            Assert.True(At(picture, new(-1.5f, 0)) is { R: > 0.9f, G: < 0.1f }, "the sheet covers the sky");
            Assert.Equal(green.G, At(picture, new(2.9f, 3.9f)).G, 0.03f);
        }
    }

    /// <summary>A red sheet left of the centre, and a box of the canvas at the centre with a black bar across it.</summary>
    private (SceneObject Sheet, UiRect Box) SheetUnderABox()
    {
        var sheet = Put(Sheet(new(-3, -3, 3, 6)), Paint(red));
        var screen = new UiRect();
        screen.Add(new RootCanvas { ScaleFactor = 40 });
        // The mask hides its own image and cuts the bar from 4 units down to 2, so what shows of
        // the box is black from -1 to 1 across and from -0.5 to 0.5 up.
        var frame = Box(screen, new(0, 0), new(2, 2), new Image(), new Mask { ShowsGraphic = false });
        Box(frame, new(0, 0), new(4, 1), new Image { Color = Color.Black });
        Scene.Add(screen);
        host.Step();
        return (sheet, frame);
    }

    /// <summary>
    /// The world's origin is at the centre of the window, pixel (120, 160), and y counts upwards:
    /// (-1.5, 0.5) is pixel (60, 180). The point must lie inside the view.
    /// </summary>
    private static Color At(Texture picture, Vector2 point) =>
        picture.GetPixel((int)(120 + 40 * point.X), (int)(160 + 40 * point.Y));

    private static Material Paint(Color color) => new Material { Color = color }.Set("_Gloss", 0);

    /// <summary>
    /// Returns the scene object, not the renderer, so that a test can go on to place, scale or move
    /// it.
    /// </summary>
    private static SceneObject Put(Mesh mesh, Material material) =>
        Scene.Add(new SceneObject()).Add(new MeshRenderer { Mesh = mesh, Materials = [material] }).SceneObject;

    /// <summary>
    /// Position and size are in units of the canvas, with the position measured from the parent's
    /// centre. The parts are added in the order given, the image before the mask that uses it.
    /// </summary>
    private static UiRect Box(UiRect parent, Vector2 position, Vector2 size, params Component[] parts)
    {
        var box = parent.AddChild(new UiRect { AnchoredPosition = position, SizeDelta = size });
        foreach (var part in parts) box.Add(part);
        return box;
    }

    /// <summary>A rectangle that faces the camera, in rows so that it can bend.</summary>
    private static Mesh Sheet(Rect area, int rows = 32)
    {
        // Two vertices per line, from the bottom up: i % 2 picks the left or right side, and the
        // whole-number division i / 2 picks the line. With 32 rows there are 33 lines and 66
        // vertices, and the last one, i = 65, lands on the area's far corner.
        var corners = Enumerable.Range(0, 2 * rows + 2)
            .Select(i => new Vector3(area.Min + area.Size * new Vector2(i % 2, i / 2 / (float)rows), 0));
        // Each row makes two triangles from its own line and the one above: row 1 uses vertices 2
        // to 5. They run clockwise as the camera sees them, in keeping with the normals, which
        // point back at it along -z.
        var indices = Enumerable.Range(0, rows).SelectMany(row => new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => 2 * row + corner));
        return new Mesh().SetVertices(corners.ToArray(), corners.Select(_ => -Vector3.UnitZ).ToArray())
            .SetIndices(0, indices.ToArray());
    }
}
