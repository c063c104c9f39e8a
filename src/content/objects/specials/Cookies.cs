using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Fortune cookies: a folded shell, whole and in shards, with the paper inside.</summary>
internal static class Cookies
{
    private const float Radius = 0.85f, Wall = 0.045f;

    /// <summary>The cracks, from one tip (-1) to the other (1).</summary>
    private static readonly float[] Cracks = [-1, -0.5f, -0.17f, 0.17f, 0.5f, 1];

    private static readonly Color Baked = Color.Hex(0xF5BE62), Browned = Color.Hex(0xD9852F);

    public static SceneObject FortuneCookie() => Cookie(Golden);

    public static SceneObject ChocolateFortune() => Cookie(Dipped);

    private static Model Golden() => Whole(Finish.Peel.Showing(Dough));

    private static Model Dipped() => Whole(Finish.Plastic.Showing(uv =>
    {
        var (sprinkle, toDip) = (Noise.Cells(uv * new Vector2(30, 18), 0.7f), 0.56f - uv.X + 0.02f * MathF.Sin(uv.Y * 25));
        var chocolate = Color.Hex(0x62341F).Under(AnyCandy(sprinkle.Id), sprinkle.Distance - 0.24f, 0.04f);
        return Dough(uv).Under(chocolate, toDip, 0.003f);
    }, 512));

    private static Color Dough(Vector2 uv) =>
        Color.Lerp(Baked, Browned, Maths.SmoothStep(0.33f, 0.52f, MathF.Abs(uv.Y - 0.5f)) + 0.18f * Noise.Layered(uv * 9) + 0.1f);

    /// <summary>The whole shell, and after it each shard: the upper ones from tip to tip, then the lower ones.</summary>
    private static Model Whole(Material crust)
    {
        var shards = from half in (float[])[0, 0.5f]
                     from i in Enumerable.Range(0, Cracks.Length - 1)
                     select Patch(Cracks[i], Cracks[i + 1], half, half + 0.5f, steps: 10);
        return new Model([.. shards.Prepend(Patch(-1, 1, 0, 1, steps: 48)).Select(shape => new Piece(shape.Turned(-32, 0, 0).Turned(0, -30, 0), crust))])
            .Grounded();
    }

    private static SceneObject Cookie(Func<Model> recipe)
    {
        var pieces = ModelCache.Get(recipe).Pieces;
        var bounds = pieces[0].Shape.Bounds;
        var stages = new SceneObject("pieces").Holding(
            Stage(bounds.Max.Y * 0.85f, 2, 3, 4), Stage(bounds.Max.Y * 0.55f, 1, 5, 8), Stage(bounds.Max.Y * 0.25f, 6, 7, 9, 10));
        var slip = new FortuneSlip();
        return Tray(new SceneObject("cookie")
            .Holding(new Model(pieces[0]).ToNode().As(out var intact), stages.Inactive(), slip.Paper.Placed(bounds.Center.X, 0.5f, 0), slip.Press)
            .With(
                new ObjectShatter { ObjectHolder = intact, piecesHolder = stages },
                new ObjectFortune { fortuneMessage = slip.Animator, fortuneTextFactory = slip.Text, clipShatter = AudioClip.Load("crack") }));

        SceneObject Stage(float height, params int[] shards) => new SceneObject("stage").With(new DestructStrike { height = height })
            .Holding(shards.Select(i => new Model(pieces[i]).ToNode("shard").Loose(out _, mass: 2.4f)));
    }

    /// <summary>A piece of the shell between two cracks, and between two shares of the way from one lip round to the other.</summary>
    private static Shape Patch(float from, float to, float start, float end, int steps)
    {
        var rounds = Steps((int)(32 * (end - start)), t => float.Lerp(start, end, t));
        var wall = rounds.Select(round => (Round: round, Depth: 0f)).Concat(rounds.Reverse().Select(round => (Round: round, Depth: Wall))).ToArray();
        var places = Steps(steps, t => Array.ConvertAll(wall, step =>
            (Along: float.Lerp(Cracked(from, step.Round), Cracked(to, step.Round), t), step.Round, step.Depth)));
        var shape = Loft([.. places.Select(ring => Array.ConvertAll(ring, place => Surface(place.Along, place.Round, place.Depth)))]);

        // One picture covers the cookie, however it is broken. A loft repeats the first point of each ring.
        return shape with { Uvs = [.. places.SelectMany(ring => ring.Append(ring[0])).Select(place => new Vector2(place.Along / 2 + 0.5f, place.Round))] };
    }

    private static float Cracked(float along, float round) =>
        MathF.Abs(along) == 1 ? along * 0.995f : along + 0.05f * Noise.Smooth(new Vector2(round * 14, along * 9));

    /// <summary>A disc folded in half and then bent over the middle of the fold, which leaves its rim as two lips.</summary>
    private static Vector3 Surface(float along, float round, float depth)
    {
        const float sweep = 2.62f;
        var fullness = MathF.Pow(1 - MathF.Pow(MathF.Abs(along), 1.8f), 0.7f);
        var lip = new Vector3(MathF.Sin(along * sweep), 0, MathF.Cos(along * sweep)) * Radius;
        var tip = new Vector3(MathF.Sin(sweep) * MathF.Sign(along), 0, MathF.Cos(sweep)) * Radius;
        var fold = tip * new Vector3(along * along, 0, MathF.Abs(along)) + new Vector3(0, 0, 0.12f * fullness);
        var (sin, cos) = MathF.SinCos(round * MathF.Tau);
        var inward = (1 - cos) / 2;
        var swell = (0.5f - depth) * fullness * sin * (0.12f + 0.88f * MathF.Pow(inward, 0.6f));
        var gap = (0.06f - depth) * MathF.Cos(round * MathF.PI) * MathF.Sqrt(fullness);
        return Vector3.Lerp(lip, fold, inward * (1 - 1.2f * depth)) + Vector3.UnitY * (swell + gap);
    }
}
