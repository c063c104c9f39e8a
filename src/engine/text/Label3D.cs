namespace Vandrelle.Engine;

/// <summary>A text in the scene. It lies in its node's x-y plane and is read looking along the node's +z.</summary>
public sealed class Label3D : Component
{
    private readonly TextBlock block = new();
    private QuadRenderer? renderer;

    /// <summary>Its sizes are in the node's units.</summary>
    public required TextStyle Style
    {
        get => block.Style;
        set => block.Style = value;
    }

    public string Text
    {
        get => block.Text;
        set => block.SetText(value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The room it wraps and shrinks in, centred on the node. Without any, it is aligned about the node.</summary>
    public Vector2 Size { get; set; }

    /// <inheritdoc cref="Label.SetText"/>
    public void SetText(ref TextInterpolator text) => text.MoveTo(block);

    protected override void OnCreate() => renderer = new QuadRenderer(SceneObject);

    protected override void OnLateFrame()
    {
        if (block.LayOut(new Rect(-Size / 2, Size), Color)) renderer?.Show(block.Draw());
    }

    protected override void OnDisable()
    {
        renderer?.Hide();
        block.Invalidate();
    }

    protected override void OnDispose() => renderer?.Destroy();
}
