/*
 * Shows a sprite through a MeshRenderer that it adds to its own node, with a quad and a material
 * that it creates itself. Changes to the sprite, flip or scale, and enabling or disabling, go
 * through Refresh, which rewrites the quad in place; the colour goes straight to the material.
 */
namespace Vandrelle.Engine;

/// <summary>A flat, unlit picture in the scene, centred on its node in the node's xy plane.</summary>
public sealed class SpriteRenderer : Component
{
    private readonly Material material = new(Shader.Unlit);
    private readonly Mesh quad =
        new Mesh().SetVertices(new Vector3[4], uvs: new Vector2[4]).SetIndices(0, new[] { 0, 1, 2, 0, 2, 3 });
    private MeshRenderer? renderer;

    public Sprite? Sprite { get; set => Change(ref field, value); }
    public bool FlipY { get; set => Change(ref field, value); }

    /// <summary>How much of the sprite's own size goes into one unit of the scene.</summary>
    public float PixelsPerUnit { get; set => Change(ref field, value); } = 100;

    public Color Color { get => material.Color; set => material.Color = value; }

    protected override void OnCreate() =>
        renderer =
            SceneObject.Add(new MeshRenderer { Mesh = quad, Materials = [material], CastsShadow = false, Enabled = false });

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    protected override void OnDispose()
    {
        renderer?.Detach();
        quad.Destroy();
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        // The renderer is null until OnCreate, so properties set earlier only prepare the quad and
        // the material.
        renderer?.Enabled = IsRunning && Sprite is not null;
        if (Sprite is null) return;
        for (var i = 0; i < 4; i++)
        {
            // Corners run (0, 0), (0, 1), (1, 1), (1, 0). A 200 by 100 sprite at 100 pixels per
            // unit puts corner 2 at (1, 0.5).
            var corner = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            quad.Positions[i] = new((corner - new Vector2(0.5f)) * Sprite.Size / PixelsPerUnit, 0);
            quad.Uvs[i] = Sprite.Uv.At(FlipY ? corner with { Y = 1 - corner.Y } : corner);
        }

        // Writing through the spans goes unnoticed by the mesh, so its version and bounds must be
        // renewed here.
        quad.MarkChanged();
        material.MainTexture = Sprite.Texture;
    }
}
