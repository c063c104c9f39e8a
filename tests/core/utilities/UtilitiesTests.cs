/*
 * Checks the helpers that draw at random, wrap numbers, read and write text, XML and JSON, turn
 * matrices and rotations, and scale textures. Expected values are worked out by hand, except for
 * wrapping, which is compared with a plain loop over generated input. Tests of chance count many
 * draws and accept a band around the expected number. Bad input is tried beside good, since the
 * helpers answer it differently: with a fallback, an empty result, null, or an exception.
 */
using System.Xml;
using CsCheck;
using Newtonsoft.Json.Linq;

namespace Vandrelle.Core.Tests;

public class UtilitiesTests : Stage
{
    [Fact]
    public void Weighted_draws_follow_the_weights()
    {
        // The weights add up to 4, so "rare" is due 1000 of the 4000 draws, with a spread of about
        // 27. The entries without weight stand at both ends, where a draw at the very edge of the
        // range would land on them.
        var list = new WeightedList { Items = { new("never", 0), new("rare", 1), new("common", 3), new("never", 0) } };
        var counts = Enumerable.Range(0, 4000).CountBy(_ => list.GetRandom()!).ToDictionary();
        Assert.Equal(["common", "rare"], counts.Keys.Order());
        Assert.InRange(counts["rare"], 900, 1100);
        // Weights that are all zero still give an index, the last one, but an empty list has none
        // to give: -1 here, and null from the list itself.
        Assert.Equal((2, -1), (Utilities.GetRandomFromWeights([0, 0, 0]), Utilities.GetRandomFromWeights([])));
        Assert.Null(new WeightedList().GetRandom());
    }

    [Fact]
    public void Every_order_of_a_shuffle_is_as_likely_as_any_other()
    {
        // Three letters have 6 orders, so 24,000 shuffles should give each about 4000 times, with
        // a spread of about 58. A shuffle that favours some orders falls outside the band.
        var counts = Enumerable.Range(0, 24_000).CountBy(_ =>
        {
            List<char> letters = [.. "abc"];
            letters.Shuffle();
            return string.Concat(letters);
        }).ToList();
        Assert.Equal(6, counts.Count);
        Assert.All(counts, order => Assert.InRange(order.Value, 3800, 4200));
        // Six of the seven days turn up, so one is left out of the draw. With 200 draws, missing
        // another by chance is practically impossible.
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => Utilities.GetRandomEnum(DayOfWeek.Monday)).Distinct().Count());
    }

    [Fact]
    public void Wrapping_agrees_with_stepping() =>
        Gen.Select(Gen.Int[-50, 50], Gen.Int[-9, 9], Gen.Int[0, 9]).Sample((value, min, width) =>
        {
            // Stepping by a width of zero would never end, so that case starts at its answer. Both
            // ends belong to the range: from 0 to 5, a value of 10 steps down to 5 and stays
            // there, while -5 steps up to 0.
            var stepped = width == 0 ? min : value;
            while (stepped < min) stepped += width;
            while (stepped > min + width) stepped -= width;
            return Utilities.Wrap(value, min, min + width) == stepped;
        }, iter: 2000);

    /// <summary>
    /// The running form keeps a zero in its second unit ("5m 0s") and the still form drops it.
    /// Seconds are still shown at 607 but gone at 665, which is 11 minutes and 5 seconds. The brief
    /// form has the largest unit alone, with a colon unless it counts seconds.
    /// </summary>
    [Theory]
    [InlineData(42, "42s", "42s", "42")]
    [InlineData(300, "5m 0s", "5m", "5:")]
    [InlineData(607, "10m 7s", "10m7s", "10:")]
    [InlineData(665, "11m", "11m", "11:")]
    [InlineData(7200, "2h 0m", "2h", "2:")]
    [InlineData(97_200, "1d 3h", "1d3h", "1:")]
    public void Spans_show_their_largest_units(int seconds, string running, string still, string brief)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal((running, still, brief),
            (Utilities.SpanToTime(seconds), Utilities.SpanToTimeStatic(span), Utilities.SpanToTimeShort(span)));
    }

    [Fact]
    public void Texts_read_the_same_in_any_culture()
    {
        // The point is a decimal one and never groups thousands, so "1.000" is no integer and
        // gives the fallback 7. A vector ignores numbers beyond those it needs, but throws when it
        // has too few.
        Assert.Equal((0.5f, 7, -3), ("0.5".ToFloat(), "1.000".ToInt(7), " -3 ".ToInt()));
        Assert.Equal(new Vector2(0.5f, 2), "0.5, 2, 9".ToVector2());
        Assert.Throws<FormatException>(() => "1,2".ToVector3());
        // .NET's own enum parsing accepts any number, even one without a name, so "99" has to be
        // turned down separately to reach the fallback.
        Assert.Equal((DayOfWeek.Friday, DayOfWeek.Monday), ("FRIDAY".ToEnum(DayOfWeek.Monday), "99".ToEnum(DayOfWeek.Monday)));
        Assert.Equal(["", "st", "th", "nd", "th"], new[] { 0, 21, 111, 2, 4 }.Select(Utilities.GetOrdinalString));
        Assert.Equal((404, 0),
            (Utilities.ParseResponseCode("HTTP/1.1 404 Not Found"), Utilities.ParseResponseCode("HTTP/1.1 x y")));
        // Taking exactly one error also shows that the readable response before it logged nothing.
        Assert.Equal(["invalid response code: x"], Host.TakeErrors());
    }

    [Fact]
    public void Xml_colours_have_their_alpha_first()
    {
        var element = new XmlDocument().CreateElement("a");
        // The digits run alpha, red, green, blue: 00 is the alpha and FF the red. Read with the
        // alpha last, this would be an opaque green.
        Utilities.SetAttribute(element, "tint", "#00FF0000");
        Assert.Equal(new Color(1, 0, 0, 0), element.Attributes["tint"].GetValue(Color.White));
        Utilities.SetAttribute(element, "tint", null);
        Assert.Equal(Color.White, element.Attributes["tint"].GetValue(Color.White));
    }

    [Fact]
    public void A_dictionary_becomes_json_that_reads_back()
    {
        // The quote, backslash and line break would each break the JSON if written unescaped.
        // Numbers come out as quoted text with a decimal point.
        var text = JsonUtils.ToJsonString(new() { ["a\"b"] = "c\\\n", ["in"] = new Dictionary<string, object> { ["n"] = 0.5 } });
        Assert.EndsWith(""", "in": { "n": "0.5" } }""", text);
        Assert.Equal("c\\\n", (string?)JObject.Parse(text)["a\"b"]);
    }

    [Fact]
    public void Matrices_turn_counter_clockwise()
    {
        int[,] matrix = { { 1, 2, 3 }, { 4, 5, 6 } };
        // Four quarter turns change nothing, so 5 act as 1. Three counter-clockwise turns equal
        // one clockwise, and a negative count gives null.
        Assert.Equal(new[,] { { 3, 6 }, { 2, 5 }, { 1, 4 } }, Utilities.RotateMatrix(matrix, 5));
        Assert.Equal(new[,] { { 4, 1 }, { 5, 2 }, { 6, 3 } }, Utilities.RotateMatrix(matrix, 3));
        Assert.Null(Utilities.RotateMatrix(matrix, -1));
    }

    [Fact]
    public void Billboards_take_the_camera_heading_and_rotations_integrate_and_settle()
    {
        var billboard = Utilities.RotateBillboardToCameraPlane(Rotations.Euler(5, 70, 5), Rotations.Euler(10, 20, 30));
        AssertNear(new(10, 70, 10), billboard.ToEuler());

        var (turning, following, derivative) = (Quaternion.Identity, Quaternion.Identity, default(Quaternion));
        // A thousand steps of a millisecond at a quarter turn per second add up to 90 degrees
        // about y, which takes +z to +x. The target is negated below because q and -q are the same
        // rotation, and smoothing must still arrive there.
        for (var i = 0; i < 1000; i++) turning = QuaternionUtil.IntegrateRotation(turning, Vector3.UnitY * MathF.PI / 2, 0.001f);
        for (var i = 0; i < 120; i++) following = QuaternionUtil.SmoothDamp(following, -turning, ref derivative, 0.1f);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, following));
    }

    [Fact]
    public void A_world_rectangle_follows_position_and_scale()
    {
        var rect = Canvas.AddChild(new UiRect { SizeDelta = new(100, 40), AnchoredPosition = new(10, 0), LocalScale = new(2) });
        // Scaled by 2, the size is 200 by 80 around (10, 0), so the left edge is at 10 - 100 =
        // -90. The ray's argument is a point to pass through, not a direction: from (10, 0)
        // through (11, 1) it rises one for one and meets the top, y = 40, at x = 50.
        Assert.Equal(new Rect(-90, -40, 200, 80), rect.GetWorldRect());
        Assert.Equal(new Vector2(50, 40), rect.GetWorldRect().IntersectionWithRayFromCenter(new(11, 1)));
    }

    [Theory]
    [InlineData(FilterMode.Point, new byte[] { 0, 0, 255, 255 })]
    [InlineData(FilterMode.Bilinear, new byte[] { 0, 64, 191, 255 })]
    public void Textures_scale_by_their_filter(FilterMode mode, byte[] reds)
    {
        var source = new Texture(2, 1, () => [Color.Black, Color.White]);
        // The four new pixels have their centres at -0.25, 0.25, 0.75 and 1.25 between the two old
        // ones. Bilinear clamps the outer two and mixes the inner two: 0.25 * 255 rounds to 64.
        Assert.Equal(reds, TextureScale.Scaled(source, 4, 1, mode).Pixels.ToArray().Select(pixel => pixel.R));
    }

    [Fact]
    public void A_scaled_texture_keeps_what_is_written_into_it_once_the_renderer_has_a_copy()
    {
        var scaled = TextureScale.Scaled(new Texture(2, 1, () => [Color.Black, Color.White]), 4, 1);
        scaled.Pixels[0] = new Color32(9, 9, 9);
        scaled.CopyRows(0, 1, new Color32[4]);
        Assert.Equal(new Color32(9, 9, 9), scaled.Pixels[0]);
    }
}
