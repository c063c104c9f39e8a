namespace Vandrelle.Desktop;

/// <summary>A point of view. This is where the engine's left-handed space meets OpenGL's clip space.</summary>
internal readonly record struct View(Vector3 Eye, Quaternion Rotation, Matrix4x4 ToClip)
{
    /// <summary>System.Numerics projects depth to 0..1, OpenGL wants -1..1.</summary>
    private static readonly Matrix4x4 widenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static View Of(Camera camera)
    {
        var size = 2 * camera.HalfViewAt(camera.Near);
        var projection = camera.OrthographicHalfHeight is null
            ? Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, camera.Near, camera.Far)
            : Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, camera.Near, camera.Far);
        return From(camera.SceneObject.Position, camera.SceneObject.Rotation, projection);
    }

    /// <summary>Along the light's rays, over the part of the scene that has shadows.</summary>
    public static View Of(Light light)
    {
        var radius = light.ShadowRadius;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2 * radius, 2 * radius, -1.5f * radius, 1.5f * radius);
        return From(light.ShadowCenter, light.SceneObject.Rotation, projection);
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>False when the sphere lies wholly beyond one of the picture's four edges.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var columns = Matrix4x4.Transpose(ToClip);
        return Reaches(columns.W + columns.X) && Reaches(columns.W - columns.X)
            && Reaches(columns.W + columns.Y) && Reaches(columns.W - columns.Y);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, new(center, 1)) >= -radius * plane.AsVector3().Length();
    }

    private static View From(Vector3 eye, Quaternion rotation, Matrix4x4 projection)
    {
        var toView = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        return new(eye, rotation, toView * projection * widenDepth);
    }
}
