namespace Vandrelle.Content.Objects;

/// <summary>The models made most recently, so that a level played again shares its meshes and textures.</summary>
public static class ModelCache
{
    /// <summary>Enough for the busiest tray and the one before it.</summary>
    public const int Capacity = 16;

    private static readonly List<(Func<Model> Recipe, Model Model)> recent = [];

    static ModelCache() => App.OnShutdown(recent.Clear);

    public static IEnumerable<Model> Models => recent.Select(entry => entry.Model);

    /// <summary>
    /// The model, with its pictures being painted ahead on another thread should the renderer hold no copy of them: painted
    /// pictures keep no pixels once on the card, and the card lets go of those long unused.
    /// </summary>
    /// <param name="recipe">A static method, or a lambda that captures nothing: it is its own key.</param>
    public static Model Get(Func<Model> recipe)
    {
        var model = recent.Find(entry => entry.Recipe == recipe).Model ?? recipe();
        recent.RemoveAll(entry => entry.Recipe == recipe);
        recent.Add((recipe, model));
        if (recent.Count > Capacity) recent.RemoveAt(0);
        foreach (var piece in model.Pieces)
        {
            piece.Skin.MainTexture?.Preload();
            piece.Inside?.MainTexture?.Preload();
        }

        return model;
    }
}
