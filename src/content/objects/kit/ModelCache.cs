namespace Vandrelle.Content.Objects;

/// <summary>The models made most recently, so that a level played again shares its meshes and textures.</summary>
public static class ModelCache
{
    /// <summary>Enough for the busiest tray and the one before it.</summary>
    public const int Capacity = 16;

    private static readonly List<(Func<Model> Recipe, Model Model)> recent = [];

    static ModelCache() => App.OnShutdown(recent.Clear);

    /// <param name="recipe">A static method, or a lambda that captures nothing: it is its own key.</param>
    public static Model Get(Func<Model> recipe)
    {
        var model = recent.Find(entry => entry.Recipe == recipe).Model ?? recipe();
        recent.RemoveAll(entry => entry.Recipe == recipe);
        recent.Add((recipe, model));
        if (recent.Count > Capacity) recent.RemoveAt(0);
        return model;
    }
}
