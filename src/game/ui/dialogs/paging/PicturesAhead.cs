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
    /// Every picture on the pooled templates of these keys, those of their parts that are hidden for now too, those that
    /// a part draws besides its own, and those of their particles.
    /// </summary>
    public static void PrepareTemplates(IRenderDevice device, ReadOnlySpan<string> poolKeys)
    {
        var pictures = new HashSet<Texture>();
        foreach (var key in poolKeys)
        {
            if (Pooler.Peek<IPoolable>(key)?.SceneObject is not { } template) continue;
            AddPicturesBelow(template, pictures);
        }

        foreach (var picture in pictures) device.Prepare(picture);
    }

    /// <summary>Those of the node's graphics, hidden ones too, and of its particles.</summary>
    public static void AddPicturesBelow(SceneObject node, HashSet<Texture> into)
    {
        foreach (var graphic in node.GetAllBelow<Graphic>(includeInactive: true)) AddPictures(graphic, into);
        foreach (var emitter in node.GetAllBelow<ParticleEmitter>(includeInactive: true))
            if (emitter.Sprite is { } sprite) into.Add(sprite.Texture);
    }

    public static void AddPictures(Graphic graphic, HashSet<Texture> into)
    {
        if (graphic.MainTexture is { } main) into.Add(main);
        var mesh = graphic.Mesh;
        for (var quad = 0; quad < mesh.QuadCount; quad++) into.Add(mesh.TextureOf(quad));
    }
}
