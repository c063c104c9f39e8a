/*
 * Covers how pictures get from files or paint functions into textures: size, orientation, alpha,
 * caching, warnings and the copy to the graphics card. Each test has a temporary asset folder of
 * its own, and FileFor gives paths inside its pictures folder, so files must be written before
 * Pictures.Load asks for them by name without an extension. HalfRedTop and Swatch are small
 * sources whose pixels can be worked out by hand.
 */
namespace Vandrelle.Engine.Tests;

public sealed class PicturesTests : IDisposable
{
    /// <summary>
    /// The view starts at 10, 10, and the rectangle fills its upper left quarter, so an ignored
    /// origin, a flipped drawing or a wrong scale shows up in the pixels.
    /// </summary>
    private const string HalfRedTop = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 60 30">
          <rect x="10" y="10" width="30" height="15" fill="#f00" opacity="0.6"/>
        </svg>
        """;

    /// <summary>
    /// Includes a half-clear and a fully clear pixel, so that a loss of colour through multiplying
    /// by alpha would show.
    /// </summary>
    private static readonly Color32[] Swatch = [new(1, 2, 3), new(200, 100, 50, 9), new(0, 0, 0, 0), new(9, 8, 7)];

    private readonly Font font = Font.Load("Nunito-Bold");
    private readonly TestHost host = new TestHost { AssetFolder = Directory.CreateTempSubdirectory().FullName }.Start();

    public void Dispose()
    {
        // The folder goes first, while the host that names it is still open. One test closes the
        // host itself, so closing it a second time here must do no harm.
        Directory.Delete(host.AssetFolder, recursive: true);
        host.Dispose();
    }

    [Fact]
    public async Task A_drawing_keeps_its_stated_size_and_is_drawn_upright_with_straight_alpha()
    {
        File.WriteAllText(FileFor("flag.svg"), HalfRedTop);
        Png.Write(FileFor("swatch.png"), Swatch, 2, 2);
        var drawings = await Pictures.WarmUp();

        var sprite = Pictures.Load("flag")!;
        Assert.Same(sprite, Pictures.Load("flag"));
        // Only the svg counts as a drawing to warm up; the png beside it is not in the list.
        Assert.Same(sprite.Texture, Assert.Single(drawings));
        Assert.Equal((new Vector2(60, 30), 256, 128), (sprite.Size, sprite.Texture.Width, sprite.Texture.Height));
        // Row 0 is the bottom, so 126, 66 lies just inside the upper left quarter of 256 by 128.
        // An opacity of 0.6 gives alpha 153 while red stays 255, as straight alpha requires; the
        // two points checked next lie just below and just right of it.
        Assert.Equal(new Color32(255, 0, 0, 153), (Color32)sprite.Texture.GetPixel(126, 66));
        Assert.Equal(0, sprite.Texture.GetPixel(126, 62).A + sprite.Texture.GetPixel(130, 66).A);
    }

    [Fact]
    public void A_written_png_reads_back_the_same()
    {
        Png.Write(FileFor("swatch.png"), Swatch, 2, 2);
        Assert.Equal(Swatch, Pictures.Load("swatch")!.Texture.Pixels);
    }

    [Fact]
    public void A_closed_games_pictures_are_destroyed_so_that_the_renderer_frees_them_at_once()
    {
        Png.Write(FileFor("swatch.png"), Swatch, 2, 2);
        var picture = Pictures.Load("swatch")!.Texture;

        host.Dispose();
        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void The_census_counts_the_pictures_kept_for_the_files_apart_from_textures_made_and_kept()
    {
        File.WriteAllText(FileFor("flag.svg"), HalfRedTop);
        Png.Write(FileFor("swatch.png"), Swatch, 2, 2);
        var before = Census.Count();

        // A screen shown for the first time loads its pictures, and the next time finds them loaded.
        Pictures.Load("flag");
        Pictures.Load("swatch");
        Pictures.Load("flag");
        var kept = new Texture(2, 2);
        var after = Census.Count();

        // Three loads of two files add two pictures, as the second load of the flag finds the
        // first one's. The texture made by hand adds one to the other count.
        Assert.Equal((before.Textures + 1, before.Pictures + 2), (after.Textures, after.Pictures));
        // Keeps the texture reachable until after the count, so that the garbage collector cannot
        // take it earlier.
        GC.KeepAlive(kept);
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("short-svg")]
    [InlineData("short-png")]
    [InlineData("../outside")]
    public void A_missing_or_damaged_picture_is_null_and_named_once(string path)
    {
        File.WriteAllText(FileFor("short-svg.svg"), HalfRedTop[..^8]);
        // This file does exist, so null for its path shows that names leading out of the pictures
        // folder are refused, not merely that nothing was found.
        File.WriteAllText(FileFor("../outside.svg"), HalfRedTop);
        Png.Write(FileFor("short-png.png"), Swatch, 2, 2);
        // The closing chunk of a png takes 12 bytes, so cutting 20 also damages the end of the
        // chunk before it.
        File.WriteAllBytes(FileFor("short-png.png"), File.ReadAllBytes(FileFor("short-png.png"))[..^20]);

        // The second load runs only because the first gives null, and the single warning then
        // shows that a failure is not reported again.
        Assert.Null(Pictures.Load(path) ?? Pictures.Load(path));
        Assert.Contains(path, Assert.Single(host.Warnings));
    }

    [Fact]
    public void A_painted_picture_leaves_its_pixels_to_the_card_and_is_painted_ahead_again_once_the_card_lets_go()
    {
        var paintings = 0;
        var picture = Texture.Paint(2, 1, uv =>
        {
            // Runs once for each of the two pixels, so the count rises by 2 a painting. The
            // increment is atomic because painting ahead may happen on another thread.
            Interlocked.Increment(ref paintings);
            return uv.X < 0.5f ? Color.Black : Color.White;
        });
        var card = new Color32[2];

        picture.MakeAhead();
        picture.CopyRows(0, 1, card);
        // The card already has the pixels, so this call must paint nothing and the count stays at
        // 2.
        picture.MakeAhead();
        Assert.Equal((2, 0, 255), (paintings, card[0].R, card[1].R));

        // Reading it paints it again on this thread, and the next copy takes those pixels.
        Assert.Equal(Color.White, picture.GetPixel(1, 0));
        picture.CopyRows(0, 1, card);
        Assert.Equal(4, paintings);

        // Tells the picture that the card's copy is gone, which is what lets MakeAhead paint again
        // and brings the count to 6.
        picture.CopyFreed();
        picture.MakeAhead();
        picture.CopyRows(0, 1, card);
        Assert.Equal((6, 255), (paintings, card[1].R));
    }

    [Fact]
    public void A_painted_picture_goes_to_the_card_row_by_row_whether_painted_ahead_or_not()
    {
        static Color ColorAt(Vector2 uv) => new(uv.X, uv.Y, 0);
        var picture = Texture.Paint(3, 2, ColorAt);
        var (card, top) = (new Color32[6], new Color32[3]);
        picture.CopyRows(0, 2, card);
        picture.CopyFreed();
        picture.MakeAhead();
        // Copies only row 1, the upper one, which is why it is compared with the painted pixels
        // from index 3 on.
        picture.CopyRows(1, 2, top);

        var painted = Texture.Painted(3, 2, ColorAt);
        Assert.Equal(painted, card);
        Assert.Equal(painted[3..], top);
        // Colours are taken at pixel centres: the first has u = 0.5 / 3, or 42.5 of 255, rounded
        // to 43, and the last has v = 1.5 / 2, or 191.
        Assert.Equal((43, 191), (card[0].R, card[5].G));
    }

    [Fact]
    public void A_painted_texture_that_cannot_be_drawn_is_empty_and_named()
    {
        Assert.Equal(0, VectorPicture.ToTexture("<svg", 4, 4, name: "Kiwi").GetPixel(1, 1).A);
        host.Step();
        Assert.Contains("Kiwi", Assert.Single(host.Warnings));
    }

    [Theory]
    [InlineData("5<sprite name=coin>")]
    [InlineData("<nobr>5<sprite name=\"coin\"></nobr>")]
    public void A_picture_in_a_text_keeps_its_shape_and_its_colours(string text)
    {
        File.WriteAllText(FileFor("icons/coin.svg"), HalfRedTop);
        var label = new UiRect().Add(new Label { Style = new() { Font = font }, Text = text, Color = new(0, 0, 1, 0.2f) });

        Assert.Same(Pictures.Load("icons/coin")!.Texture, label.Mesh.TextureOf(1));
        // The digit takes vertices 0 to 3 and the picture 4 to 7. The label's blue does not tint
        // the picture; only its alpha of 0.2 carries over, as 51. The width is twice the height,
        // as in the 60 by 30 drawing.
        var (low, high) = (label.Mesh.Vertices[4], label.Mesh.Vertices[6]);
        Assert.Equal((new Color32(255, 255, 255, 51), Vector2.Zero), (low.Color, low.Field));
        Assert.Equal(2, (high.Position.X - low.Position.X) / (high.Position.Y - low.Position.Y), 0.01f);
    }

    private string FileFor(string path)
    {
        // Makes the folders on each call, which does nothing if they exist, so callers can write
        // at once.
        Directory.CreateDirectory(Path.Combine(host.AssetFolder, "pictures", "icons"));
        return Path.Combine(host.AssetFolder, "pictures", path);
    }
}
