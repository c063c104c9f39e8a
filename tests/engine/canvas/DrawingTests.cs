/*
 * Checks what images and canvases hand over for drawing: the vertices of single meshes, and the
 * shared draw list with its batches, clips and stencil steps. Mesh tests read the image as soon as
 * its box is attached, while draw list tests need a host step first to have the list built. Meshes
 * are in canvas units and the draw list is in pixels, so sizes halve on the way.
 */
namespace Vandrelle.Engine.Tests;

public class DrawingTests : CanvasTest
{
    private static readonly Sprite Frame = new(new Texture(64, 32)) { Border = new(8) };

    [Theory]
    [InlineData(ImageFill.FromLeft, 1, false, 20000)]
    [InlineData(ImageFill.FromLeft, 0.02f, false, 400)]
    [InlineData(ImageFill.FromBottom, 0.5f, true, 2500)]
    [InlineData(ImageFill.Clockwise, 0.375f, false, 7500)]
    [InlineData(ImageFill.Clockwise, 1, false, 20000)]
    [InlineData(ImageFill.Clockwise, float.NaN, false, 0)]
    public void AFillCoversItsShareOfThePicture(ImageFill method, float amount, bool keepsAspect, float area)
    {
        // At 0.02 the picture is 2 units wide, less than its border of 8. Keeping the aspect of 64
        // x 32 in a box of 100 x 200 gives 100 x 50, and half of that is 2500. The turn is
        // measured as if the box were square, so each eighth covers 2500 and 0.375 gives 7500.
        var image = new Image { Sprite = Frame, FillMethod = method, FillAmount = amount, KeepsAspect = keepsAspect };
        Root.AddChild(Box(100, 200, image));

        var quads = image.Mesh.Vertices.ToArray().Select(vertex => vertex.Position).Chunk(4);
        // Half the cross product of the diagonals is a quad's area, and it also holds when two
        // corners coincide and the quad is really a triangle.
        Assert.Equal(area, quads.Sum(q => Vector3.Cross(new(q[2] - q[0], 0), new(q[3] - q[1], 0)).Length() / 2), 0.5f);
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeUntilTheyNoLongerFit()
    {
        var box = Root.AddChild(Box(200, 100, new Image { Sprite = Frame }.As(out var image)));
        // Vertex 2 is the inner corner of the first slice: 8 units in from (-100, -50), and 8/64
        // and 8/32 across the texture.
        Assert.Equal(new(new(-92, -42), new(0.125f, 0.25f), Color.White), image.Mesh.Vertices[2]);

        box.SizeDelta = new(200, 10);
        // Two borders of 8 do not fit into a height of 10, so both axes shrink by 10/16 and the
        // corner becomes 5 x 5.
        Assert.Equal(new(new(-95, 0), new(0.125f, 0.25f), Color.White), image.Mesh.Vertices[2]);
    }

    [Fact]
    public void CanvasesSortAndHideFadesMultiplyAndNeighboursShareABatch()
    {
        Root.Holding(
            Box(10, 10, Marked(1), new Canvas { OverrideSorting = true, SortingOrder = 5 }),
            Box(10, 10, Marked(2), new FadeGroup { Alpha = 0.5f })
                .Holding(Box(10, 10, Marked(3), new FadeGroup { Alpha = 0.4f })),
            Box(10, 10, new Canvas { Enabled = false }).Holding(Box(10, 10, Marked(4))),
            Box(10, 10, Marked(5)).AnchorAt(new(2)));
        Host.Step();

        var drawn = Canvases.DrawList.Vertices.Chunk(4).Select(quad => ((int)quad[0].Color.R, (int)quad[0].Color.A));
        // Red tells the boxes apart. Nested fades multiply, 0.5 x 0.4 x 255 = 51, the canvas of
        // order 5 comes last, and the boxes under a disabled canvas or off the screen are missing.
        Assert.Equal([(2, 128), (3, 51), (1, 255)], drawn);
        Assert.Equal(18, Assert.Single(Canvases.DrawList.Batches).IndexCount);

        static Image Marked(byte red) => new() { Color = new Color32(red, 0, 0) };
    }

    [Fact]
    public void AShapedMaskBracketsItsChildrenInsideAClip()
    {
        var shaped = Box(400, 40, new Image(), new Mask { ShowsGraphic = false }).Holding(Box(900, 900, new Image()));
        Root.Holding(Box(200, 200, new Mask(), new TouchArea()).Holding(shaped), Box(10, 10, new Image()));
        Host.Step();

        // The outer mask covers 220 to 320 by 430 to 530 pixels and the shaped one 170 to 370 by
        // 470 to 490; this is their overlap.
        var clip = new Rect(220, 470, 100, 20);
        Assert.Equal(
            [
                (StencilStep.Push, 0, clip), (StencilStep.None, 1, clip), (StencilStep.Pop, 1, clip),
                (StencilStep.None, 0, new(0, 0, 540, 960)),
            ],
            Canvases.DrawList.Batches.Select(batch => (batch.Stencil, batch.MaskDepth, batch.Clip)));
    }

    [Fact]
    public void AnUprightQuadInsideAClipIsCutToItAndSharesTheBatchBefore()
    {
        Root.Holding(
            Box(10, 10, new Image()),
            Box(200.4f, 200, new Mask()).Holding(Box(900, 900, new Image())),
            Box(10, 10, new Image { Sprite = Frame }));
        Host.Step();

        // The mask's clip runs from 219.9 to 320.1 across, which the scissor keeps as whole pixels from 220 to 320.
        Assert.Equal([(0, 12), (12, 24)], Canvases.DrawList.Batches.Select(batch => (batch.FirstIndex, batch.IndexCount)));
        Assert.Equal(new Rect(0, 0, 540, 960), Canvases.DrawList.Batches[0].Clip);
        var cut = Canvases.DrawList.Vertices.Skip(4).Take(4).ToArray();
        Assert.Equal((220, 430, 320, 530), (cut.Min(v => v.Position.X), cut.Min(v => v.Position.Y), cut.Max(v => v.Position.X), cut.Max(v => v.Position.Y)));
        foreach (var corner in cut)
        {
            // The uncut picture is 450 pixels wide and starts at (45, 255), so each cut corner
            // must show the texture at its share of that square.
            var picture = (corner.Position - new Vector2(45, 255)) / 450;
            Assert.Equal((picture.X, picture.Y), (corner.Uv.X, corner.Uv.Y), (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) < 1e-5f);
        }
    }

    [Fact]
    public void MovingAndFadingNeitherAllocatesNorFillsAMeshAgain()
    {
        var counter = new CountingImage { Sprite = Frame };
        var row = Box(0, 100, new RowLayout(), new ContentFitter { FitsWidth = true }, new FadeGroup().As(out var fade));
        var masked = Box(50, 50, counter, new Mask()).Holding(Box(9, 9, new Image()));
        Root.AddChild(row.Holding(masked));
        // The first frames may allocate and fill the mesh once; only what follows is measured.
        Host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        (row.AnchoredPosition, fade.Alpha) = (new(30), 0.5f);
        for (var i = 0; i < 10; i++) Canvases.Update();
        Assert.Equal((0, 1), (GC.GetAllocatedBytesForCurrentThread() - before, counter.Fills));
    }

    private sealed class CountingImage : Image
    {
        public int Fills { get; private set; }

        protected override void Fill(GraphicMesh mesh)
        {
            Fills++;
            base.Fill(mesh);
        }
    }
}
