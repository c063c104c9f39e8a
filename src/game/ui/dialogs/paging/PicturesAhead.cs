namespace Vandrelle.Game.UI;

/// <summary>
/// Hands pictures to the renderer ahead of the screens that show them: taken up the first time they are drawn, a page of
/// them makes its screen's opening frame a hitch.
/// </summary>
internal static class PicturesAhead
{
    /// <summary>The last page that promises more, and the row of dots.</summary>
    public static readonly string[] PageParts = ["DialogGroupMore", "DialogGroupIndicator"];

    public static void Prepare(IRenderDevice device, Sprite? picture)
    {
        if (picture is not null) device.Prepare(picture.Texture);
    }

    /// <summary>
    /// Every picture on the pooled templates of these keys, those of their parts that are hidden for now too, and those that
    /// a part draws besides its own.
    /// </summary>
    public static void PrepareTemplates(IRenderDevice device, ReadOnlySpan<string> poolKeys)
    {
        var pictures = new HashSet<Texture>();
        foreach (var key in poolKeys)
        {
            if (Pooler.Peek<IPoolable>(key)?.SceneObject is not { } template) continue;
            foreach (var graphic in template.GetAllBelow<Graphic>(includeInactive: true)) AddPictures(graphic, pictures);
        }

        foreach (var picture in pictures) device.Prepare(picture);
    }

    public static void AddPictures(Graphic graphic, HashSet<Texture> into)
    {
        if (graphic.MainTexture is { } main) into.Add(main);
        var mesh = graphic.Mesh;
        for (var quad = 0; quad < mesh.QuadCount; quad++) into.Add(mesh.TextureOf(quad));
    }
}
