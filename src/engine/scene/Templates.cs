using System.Diagnostics.CodeAnalysis;

namespace Vandrelle.Engine;

/// <summary>Templates that are looked up by resource path. A template is the function that builds its tree.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> byPath = [];

    static Templates() => App.OnShutdown(byPath.Clear);

    public static void Register(string path, Func<SceneObject> template) => byPath[path] = template;

    public static bool TryLoad(string path, [NotNullWhen(true)] out Func<SceneObject>? template) =>
        byPath.TryGetValue(path, out template);
}
