namespace Vandrelle.Engine;

/// <summary>A text on the canvas, wrapped and shrunk to its rectangle. It understands the tags of <see cref="Markup"/>.</summary>
public sealed class Label : Graphic, ILayoutSize
{
    private readonly TextBlock block = new();

    public required TextStyle Style
    {
        get => block.Style;
        set
        {
            block.Style = value;
            MarkMeshDirty();
        }
    }

    public string Text
    {
        get => block.Text;
        set
        {
            if (block.SetText(value)) MarkMeshDirty();
        }
    }

    /// <summary>
    /// The characters, for effects to move and colour; outline and shadow follow them. Moves last until the text, the
    /// style or the rectangle changes, and colours also only until <see cref="Graphic.Color"/> does.
    /// </summary>
    public Span<TextCharacter> Characters
    {
        get
        {
            MarkMeshDirty();
            return LaidOut().Characters;
        }
    }

    public TextMetrics Metrics => LaidOut().Metrics;

    /// <summary>The characters of the text that neither the font nor its fallbacks have.</summary>
    public string MissingCharacters => LaidOut().MissingCharacters;

    public float PreferredWidth => block.PreferredSize(UiRect.Rect.Width).X;
    public float PreferredHeight => block.PreferredSize(UiRect.Rect.Width).Y;

    /// <summary>Sets the text from an interpolated string without making garbage: <c>SetText($"{done}/{goal}")</c>.</summary>
    public void SetText(ref TextInterpolator text)
    {
        if (text.MoveTo(block)) MarkMeshDirty();
    }

    /// <summary>Undoes every change made to <see cref="Characters"/>.</summary>
    public void ResetCharacters()
    {
        block.Invalidate();
        MarkMeshDirty();
    }

    protected override void OnLateFrame()
    {
        // A change of language swaps the fallback fonts under a text that itself stays the same.
        if (!block.IsLaidOut) MarkMeshDirty();
    }

    protected override void Fill(GraphicMesh mesh)
    {
        block.LayOut(UiRect.Rect, Color);
        mesh.AddQuads(block.Draw());
    }

    private TextBlock LaidOut()
    {
        if (block.LayOut(UiRect.Rect, Color)) MarkMeshDirty();
        return block;
    }
}
