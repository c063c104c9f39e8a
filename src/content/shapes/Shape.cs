namespace Vandrelle.Content.Shapes;

/// <summary>
/// One or more closed shells of triangles. Every operation gives a new shape. Vertices that lie on exactly the same
/// point count as one, so a texture seam opens no crack.
/// </summary>
public sealed record Shape(Vector3[] Points, Vector2[] Uvs, Color32[] Colors, int[] Indices)
{
    /// <summary>Edges that fold by more than this many degrees stay sharp; the rest are shaded round.</summary>
    public float Crease { get; init; } = 55;

    public Bounds Bounds => Bounds.Around(Points);

    /// <summary>Negative for a shape that is inside out.</summary>
    public float Volume => Enumerable.Range(0, Indices.Length / 3)
        .Sum(triangle => Vector3.Dot(Points[Indices[triangle * 3]], FaceNormal(triangle))) / 6;

    /// <summary>Both shapes as one. They should not pass through each other if the result is to be cut.</summary>
    public static Shape operator +(Shape first, Shape second) => Join([first, second]);

    public static Shape Join(IEnumerable<Shape> shapes)
    {
        var (all, indices, offset) = (shapes.ToArray(), new List<int>(), 0);
        foreach (var shape in all)
        {
            foreach (var index in shape.Indices) indices.Add(index + offset);
            offset += shape.Points.Length;
        }
        return new(Gather(shape => shape.Points), Gather(shape => shape.Uvs), Gather(shape => shape.Colors), [.. indices])
        {
            Crease = all[0].Crease,
        };

        T[] Gather<T>(Func<Shape, T[]> stream) => [.. all.SelectMany(stream)];
    }

    /// <summary>Moves every point. The function must not turn space inside out.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) => this with { Points = Array.ConvertAll(Points, point => move(point)) };

    public Shape Moved(Vector3 offset) => Warped(point => point + offset);

    public Shape Moved(float x, float y, float z) => Moved(new Vector3(x, y, z));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>A negative factor mirrors it.</summary>
    public Shape Scaled(float x, float y, float z)
    {
        var scaled = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>About the origin, in degrees.</summary>
    public Shape Turned(float x, float y, float z) => Turned(Rotations.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Warped(point => Vector3.Transform(point, rotation));

    /// <summary>Stands a shape made along x on its end: +x becomes +y.</summary>
    public Shape Upright() => Warped(point => new(-point.Y, point.X, point.Z));

    /// <summary>Lifts every point off the surface by the height given for it.</summary>
    public Shape Raised(Func<Vector3, float> height)
    {
        var normals = new Shading(this).PointNormals();
        return this with { Points = [.. Points.Select((point, i) => point + normals[i] * height(point))] };
    }

    /// <summary>Swells a lathe about its axis by the share given for each texture coordinate, so that relief and picture agree.</summary>
    public Shape Embossed(Func<Vector2, float> swell) => this with
    {
        // Both sides of the seam must ask with the same v, or they would part.
        Points = [.. Points.Zip(Uvs, (point, uv) => (point * (1 + swell(uv with { Y = uv.Y % 1 }))) with { X = point.X })],
    };

    /// <summary>Gentle, natural unevenness: <paramref name="frequency"/> bumps to the unit.</summary>
    public Shape Bumpy(float height, float frequency = 4) => Raised(point => height * Noise.Layered(point * frequency, 2));

    /// <summary>Tints the vertices, by their point.</summary>
    public Shape Painted(Func<Vector3, Color> colorAt) => this with { Colors = Array.ConvertAll(Points, point => (Color32)colorAt(point)) };

    public Shape Painted(Color color) => Painted(_ => color);

    /// <summary>Gives the vertices new texture coordinates, by their point.</summary>
    public Shape Mapped(Func<Vector3, Vector2> uvAt) => this with { Uvs = Array.ConvertAll(Points, point => uvAt(point)) };

    public Shape Faceted() => this with { Crease = 1 };

    /// <summary>With a cavity in the form of a shape that lies wholly within it.</summary>
    public Shape Hollowed(Shape cavity) => this + cavity.InsideOut();

    public Shape InsideOut() => this with { Indices = [.. Indices.Reverse()] };

    /// <summary>Twice as long as the triangle is large.</summary>
    internal Vector3 FaceNormal(int triangle)
    {
        var first = Points[Indices[triangle * 3]];
        return Vector3.Cross(Points[Indices[triangle * 3 + 1]] - first, Points[Indices[triangle * 3 + 2]] - first);
    }
}
