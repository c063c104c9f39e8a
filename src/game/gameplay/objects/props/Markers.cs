namespace Vandrelle.Game.Gameplay;

/// <summary>A pooled marker without behaviour.</summary>
public sealed class Arrow : Poolable
{
    public Arrow Init() => this;
}

/// <summary>Marks a node as a part of an intro.</summary>
public sealed class ScenarioIntro : Component;

/// <summary>Marks a mesh whose normals are of interest to a developer.</summary>
public sealed class DrawNormals : Component;
