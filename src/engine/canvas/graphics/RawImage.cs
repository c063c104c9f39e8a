namespace Vandrelle.Engine;

/// <summary>A whole texture, such as a camera's picture, stretched over the rectangle. Without one it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    public override Texture? MainTexture => Texture;

    protected override void Fill(GraphicMesh mesh)
    {
        if (Texture is not null) mesh.AddQuad(UiRect.Rect, Rect.Unit, Color);
    }
}
