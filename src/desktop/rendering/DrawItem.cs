namespace Vandrelle.Desktop;

/// <summary>One submesh with its material and its place.</summary>
internal readonly record struct DrawItem(Mesh Mesh, int Submesh, Material Material, Shader Shader, Matrix4x4 Model)
{
    public bool IsOpaque { get; } = Shader == Shader.Surface && Material.Color.A >= 1;

    /// <summary>As the vertex shader takes it: curvature in radians a unit, the arc's length, the height of its start.</summary>
    public Vector3 Bend { get; } = Shader == Shader.Surface && Material.HasKeyword("BEND_ON") ? BendOf(Material) : default;

    /// <summary>A sphere in the world that holds the mesh, bent or not.</summary>
    public (Vector3 Center, float Radius) Sphere()
    {
        var bounds = Mesh.Bounds;
        if (Bend.X != 0)
        {
            // Bending swings the mesh about the start of the arc, and stretches its outer side by less than its width.
            var start = new Vector3(0, Bend.Z, 0);
            bounds = new(start, 2 * (Vector3.Abs(bounds.Center - start) + bounds.Extents + new Vector3(0, bounds.Size.X, 0)));
        }

        var world = bounds.Transformed(Model);
        return (world.Center, world.Extents.Length());
    }

    /// <summary>Scale, then offset, of the main texture; "_Animate" runs it along "_Scroll".</summary>
    public static Vector4 UvTransformOf(Material material)
    {
        var speed = material.GetVector("_Scroll") * material.GetFloat("_Animate");
        var scrolled = new Vector4(0, 0, (float)(speed.X * Clock.Time % 1), (float)(speed.Y * Clock.Time % 1));
        return material.GetVector("_MainTex_ST", new(1, 1, 0, 0)) + scrolled;
    }

    /// <param name="through">A later submesh of the same mesh, to draw with this one and all between them.</param>
    public void Draw(Gpu gpu, int through = -1)
    {
        // In a left-handed space a triangle that faces the viewer runs clockwise, unless its node is mirrored.
        gpu.Gl.FrontFace(Model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Cache.Get(Mesh).Draw(Submesh, through);
    }

    private static Vector3 BendOf(Material material)
    {
        var height = MathF.Max(material.GetFloat("_BendHeight"), 1e-4f);
        return new(material.GetFloat("_BendAngle") * Maths.DegreesToRadians / height, height, material.GetFloat("_BendOffset"));
    }
}
