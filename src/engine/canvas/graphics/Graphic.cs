namespace Vandrelle.Engine;

/// <summary>Something drawn in a node's rectangle, one to a node. Its mesh is filled again only after a change.</summary>
public abstract class Graphic : UiComponent
{
    private readonly GraphicMesh mesh = new();
    private bool meshIsDirty = true;
    private Rect filledRect;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it catches touches. Decoration does not, so that it never comes between a finger and the game.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Lets a backdrop draw beside the screen too, in a window of another shape. No mask's rectangle holds it.</summary>
    public bool FillsWindow { get; init; }

    /// <summary>Rarely needed; see <see cref="CanvasBatch.Material"/> for what it can do.</summary>
    public Material? Material { get; set; }

    /// <summary>The nearest canvas at or above the node.</summary>
    public Canvas? Canvas => SceneObject.GetAbove<Canvas>();

    /// <summary>The texture that <see cref="Fill"/> starts with; none is plain white.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The mesh, brought up to date.</summary>
    public GraphicMesh Mesh
    {
        get
        {
            if (meshIsDirty || filledRect != UiRect.Rect) RebuildMesh();
            return mesh;
        }
    }

    public void MarkMeshDirty() => meshIsDirty = true;

    public void RebuildMesh()
    {
        (meshIsDirty, filledRect) = (false, UiRect.Rect);
        mesh.Clear();
        mesh.UseTexture(MainTexture);
        Fill(mesh);
    }

    /// <summary>Whether a touch at a point of the rectangle, in the node's space, counts as a hit.</summary>
    public virtual bool HitTest(Vector2 local) => true;

    /// <summary>Adds the graphic's quads to an empty mesh.</summary>
    protected abstract void Fill(GraphicMesh mesh);

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        MarkMeshDirty();
    }

    internal bool Covers(Vector2 screenPoint)
    {
        // Scaled to nothing, a node has no inverse, and every point would seem to lie on its pivot.
        if (UiRect.WorldToLocal == default) return false;
        var local = UiRect.ScreenToLocal(screenPoint);
        return UiRect.Rect.Contains(local) && HitTest(local);
    }
}
