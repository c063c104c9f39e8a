/*
 * Lays out labels in a real font and compares their lines, sizes, corners and mesh vertices with
 * figures worked out by hand. Show puts each label in a box on a canvas of its own and gives it a
 * copy of the common style. The copies still share one font, so fallbacks set on it also reach
 * labels that are already shown.
 */
namespace Vandrelle.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    /// <summary>
    /// Initialisers run in the order written, so the host has started before the font is loaded.
    /// </summary>
    private readonly TextStyle style = new() { Font = Font.Load("Nunito-Black"), Size = 100 };

    public void Dispose() => host.Dispose();

    // At this size a digit is 60 wide, and a Japanese character 100.
    [Theory]
    [InlineData("11 22 33", 280, "11 22 |33")]
    [InlineData("1111111", 250, "1111|111")]
    [InlineData("11\n\n22", 900, "11\n|\n|22")]
    [InlineData("11 <nobr>22 33</nobr>", 280, "11 |22 33")]
    [InlineData("<nobr>11 22 33", 100, "11 22 33")]
    [InlineData("11 22 !", 280, "11 |22 !")]
    [InlineData("ab-cdef", 300, "ab-|cdef")]
    [InlineData("あいうえおか", 410, "あいうえ|おか")]
    [InlineData("あいう。えお", 310, "あい|う。え|お")]
    [InlineData("1 < 2 <size=big> <b>", 9000, "1 < 2 <size=big> <b>")]
    [InlineData("12", 1, "1|2")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        style.Font.Fallbacks = [Font.Load("Fonts/NotoSans-Medium-JP SDF")];
        // Grouping by line keeps the spaces and line breaks that end a line. In a width of 280,
        // the six digits of "11 22 33" alone need 360, so "33" moves down and the space before it
        // stays above. Tags that were understood leave no characters, while "<size=big>" remains
        // as text.
        var lines = Show(text, width).Characters.ToArray().GroupBy(c => c.Line, c => (char)c.CodePoint);
        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    /// <summary>
    /// With 60 for a digit at size 100, the second case is 120 + 60 + 60 = 240. In the third, -50
    /// counts from the style's size and not from the enclosing 200, which gives 120 + 30 + 120 =
    /// 270. Spaces at the end of a line add nothing.
    /// </summary>
    [Theory]
    [InlineData("1111", 240)]
    [InlineData("11<size=50%>11</size>1", 240)]
    [InlineData("<size=200>1<size=-50>1</size>1", 270)]
    [InlineData("11  \n1", 120)]
    [InlineData("", 0)]
    public void Preferred_width_is_the_longest_line(string text, float width) =>
        Assert.Equal(width, Show(text).PreferredWidth, 0.1f);

    [Fact]
    public void Pairs_are_kerned() =>
        Assert.InRange(Show("A").PreferredWidth + Show("V").PreferredWidth - Show("AV").PreferredWidth, 2, 15);

    [Fact]
    public void A_label_of_its_preferred_size_neither_wraps_nor_shrinks()
    {
        var label = Show("Wavy, Tall & fine", minSize: 10);
        // The width goes in first, so that the preferred height is read from a label that already
        // has its final width. The low minimum size leaves room to shrink, so a box slightly too
        // small would show as a size below 100.
        label.UiRect.SizeDelta = new(label.PreferredWidth, 0);
        label.UiRect.SizeDelta = new(label.PreferredWidth, label.PreferredHeight);
        Assert.Equal((1, 100f, false), (label.Metrics.LineCount, label.Metrics.Size, label.Metrics.Overflows));
    }

    [Fact]
    public void Text_shrinks_rather_than_cut_a_word_and_tells_when_it_cannot()
    {
        // Ten digits are 600 wide at size 100, so they fit 300 at size 50. A minimum of 60 would
        // still need 360 and overflows.
        var shrunk = Show("1111111111", 300, minSize: 20).Metrics;
        Assert.Equal((1, false), (shrunk.LineCount, shrunk.Overflows));
        Assert.InRange(shrunk.Size, 49, 50.1f);
        Assert.True(Show("1111111111", 300, minSize: 60).Metrics.Overflows);
        // Lines are 120 apart at size 100, hence 108 at size 90, and seven of them do not fit the
        // height of 600.
        Assert.True(Show("1\n2\n3\n4\n5\n6\n7", minSize: 90).Metrics.Overflows);
    }

    [Fact]
    public void Lines_are_aligned_by_the_style_or_by_a_tag_and_capitals_sit_in_the_middle()
    {
        var letters = Show("H\n<align=left>H</align>\n<align=\"right\">H", 1000).Characters.ToArray().Where(c => c.IsVisible);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle of the letter.
        // Positions count from the centre of the box, which puts its sides at -500 and 500.
        var centres = letters.Select(c => (c.Corners[0] + c.Corners[2]) / 2).ToArray();
        Assert.Equal([0, -460, 460], centres.Select(centre => MathF.Round(centre.X / 10) * 10));
        Assert.Equal([120, 0, -120], centres.Select(centre => MathF.Round(centre.Y / 5) * 5));
    }

    [Fact]
    public void Moved_characters_take_their_outline_along_and_stay_moved_through_a_fade()
    {
        var label = Show("<color=#f00>A</color>B");
        label.Style = style with { Outline = new(Color.Black) };
        // Tags are not counted as characters, so index 1 is the B. The alpha is changed after the
        // move, because a fade must not lay the text out afresh.
        label.Characters[1].Corners[0] = new(7, 8, 0);
        label.Alpha = 0.2f;

        // The outline adds a quad for each character, and these come before the letters: outline
        // A, outline B, A, B. An alpha of 0.2 becomes 51 of 255.
        var corners = label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0]).ToArray();
        Assert.Equal([false, true, false, true], corners.Select(corner => corner.Position == new Vector2(7, 8)));
        Assert.Equal([new(255, 0, 0, 51), new(255, 255, 255, 51)], corners[2..].Select(corner => corner.Color));
        Assert.True(corners[0].Field.X < corners[2].Field.X);

        label.ResetCharacters();
        Assert.NotEqual(new Vector2(7, 8), label.Mesh.Vertices[4].Position);
    }

    [Fact]
    public void New_fallbacks_reach_a_text_already_shown_and_end_with_the_app()
    {
        var label = Show("Ğё 한국");
        // The last vertex belongs to a character that the font lacks, so these are the coordinates
        // of its substitute, and they must change once a fallback supplies the glyph.
        var boxes = label.Mesh.Vertices[^1].Uv;
        Assert.Equal("한국", label.MissingCharacters);

        style.Font.Fallbacks = [Font.Load("NotoSans-Regular"), Font.Load("NotoSans-Medium-KO")];
        host.Step();
        Assert.NotEqual(boxes, label.Mesh.Vertices[^1].Uv);
        Assert.Equal("", label.MissingCharacters);

        // Shutting down drops the fallbacks, so the character is missing again. It is reported
        // once although the text holds it twice.
        App.Shutdown();
        Assert.Equal("한", style.Font.MissingCharacters("a한한"));
    }

    [Fact]
    public void A_running_counter_makes_no_garbage()
    {
        var label = Show("");
        var sign = Scene.Add(new SceneObject()).Add(new Label3D { Style = style with { Outline = new(Color.Black) } });
        // The first round takes the cost of compiling and of anything allocated once, so that only
        // what each further update allocates is measured.
        Count();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("<size=80%>099/1.5", label.Text);
        // The sign shows "99": two characters, each with an outline and a face, of two triangles
        // each.
        Assert.Equal(2 * 2 * 2, sign.SceneObject.Get<MeshRenderer>()!.Mesh!.TriangleCount);

        void Count()
        {
            for (var i = 0; i < 100; i++)
            {
                // Building a string for each number would allocate, so the test holds only while
                // SetText formats the interpolated parts without one.
                label.SetText($"<size=80%>{i:D3}/{1.5f}");
                sign.SetText($"{i}");
                host.Step();
            }
        }
    }

    /// <summary>
    /// The default width is ample for short texts, so they wrap only where a test passes a smaller
    /// one.
    /// </summary>
    private Label Show(string text, float width = 2000, float? minSize = null)
    {
        var canvas = Scene.Add(new UiRect());
        canvas.Add(new RootCanvas());
        var box = canvas.AddChild(new UiRect { SizeDelta = new(width, 600) });
        return box.Add(new Label { Style = style with { MinSize = minSize }, Text = text });
    }
}
