using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>
/// A number that changes with anything that would change the picture. A frame that matches the one before need not be
/// drawn, which on a software renderer is the difference between an idle processor and several busy cores.
/// </summary>
internal static class FrameFingerprint
{
    /// <summary>The scene and the canvases apart, since a scene that stays as it was need not be drawn again.</summary>
    public static (int Scene, int Canvases) Take()
    {
        var (scene, canvases) = (new HashCode(), new HashCode());
        scene.Add((Screen.WindowSize, Material.Global.Fingerprint()));
        if (Light.Current is { } light) scene.Add((View.Of(light).ToClip, light.Color, light.Intensity, light.ShadowStrength));
        for (var i = 0; i < Camera.All.Count; i++) Add(ref scene, Camera.All[i]);
        for (var i = 0; i < MeshRenderer.Visible.Count; i++) Add(ref scene, MeshRenderer.Visible[i]);
        Add(ref canvases, Canvases.DrawList);
        return (scene.ToHashCode(), canvases.ToHashCode());
    }

    private static void Add(ref HashCode hash, Camera camera) =>
        hash.Add((View.Of(camera).ToClip, (int)camera.Sees, camera.Background, camera.Sky?.Fingerprint() ?? 0, camera.Target));

    private static void Add(ref HashCode hash, MeshRenderer renderer)
    {
        if (renderer.Mesh is not { IsDestroyed: false } mesh) return;
        hash.Add((mesh, mesh.Version, renderer.SceneObject.LocalToWorld, (int)renderer.SceneObject.Layer, renderer.CastsShadow));
        foreach (var material in renderer.Materials) hash.Add((material.Fingerprint(), DrawItem.UvTransformOf(material)));
    }

    private static void Add(ref HashCode hash, CanvasDrawList list)
    {
        hash.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list.Vertices)));
        foreach (var batch in list.Batches) hash.Add((batch, batch.Texture.Version, batch.Material?.Fingerprint() ?? 0));
    }
}
