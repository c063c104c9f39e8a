/*
 * Holds the shape builders to geometry. One theory runs through a table of solids, building each
 * by name and checking that its mesh is closed and its volume near the exact one; a separate test
 * checks the normals of a ball.
 */
using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Tests;

public sealed class ShapeKitTests
{
    private const float Pi = MathF.PI;

    /// <summary>
    /// The volumes are those of the ideal solids. The capsule is a cylinder of length 3 - 2 * 0.5 =
    /// 2, which gives Pi / 2, and two half balls, which give Pi / 6.
    /// </summary>
    private static readonly Dictionary<string, (Func<Shape> Make, float Volume)> Solids = new()
    {
        ["ball"] = (() => Ball(1, sides: 64), 4 * Pi / 3),
        ["hollow ball"] = (() => Ball(1, 64).Hollowed(Ball(0.5f, 64)), 4 * Pi / 3 * 7 / 8),
        ["capsule"] = (() => Rod(3, 0.5f, bevel: 0.5f, sides: 64), Pi / 2 + Pi / 6),
        ["mirrored block"] = (() => Block(2, 1, 0.5f, 0.02f).Scaled(-1, 1, 1), 1),
        ["torus"] = (() => Torus(1, 0.25f, 64, 48), 2 * Pi * Pi / 16),
        ["concave prism"] = (() => Extrude(Outline.Rounded(0.02f, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)), 1, 0.01f), 3),
        ["bent tube"] = (() => Sweep(Steps(40, t => new Vector3(MathF.Cos(t * Pi), MathF.Sin(t * Pi), 0)), _ => 0.2f, 48), Pi * Pi * 0.04f),
        ["raised ball"] = (() => Ball(0.9f, 64).Raised(_ => 0.1f), 4 * Pi / 3),
        ["sculpted egg"] = (() => Sculpt(p => Clay.Egg(p, default, new(1, 0.5f, 0.5f)), -Vector3.One, Vector3.One, 0.05f), Pi / 3),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_has_the_volume_that_geometry_gives_it(string name)
    {
        var (make, volume) = Solids[name];
        var shape = make();

        MeshAssert.Closed(new Model(new Piece(shape, new())).Mesh);
        // The tolerance is 1.5 percent of the volume, because flat facets and small bevels keep a
        // mesh from the ideal figure.
        Assert.Equal(volume, shape.Volume, volume * 0.015f);
    }

    [Fact]
    public void A_ball_is_shaded_round_across_its_seam_and_poles()
    {
        var mesh = new Model(new Piece(Ball(1), new())).Mesh;
        // On a unit ball around the origin a position is also the outward direction, so the
        // product is the cosine between it and the normal; 0.99 allows about 8 degrees.
        for (var i = 0; i < mesh.VertexCount; i++) Assert.InRange(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]), 0.99f, 1.001f);
    }
}
