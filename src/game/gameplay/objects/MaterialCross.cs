namespace Vandrelle.Game.Gameplay;

/// <summary>The materials of the cut faces, one for each submesh, over a share of the object's length.</summary>
public sealed record MaterialCross(Material[] materials, float from = 0, float to = 1, bool oneTimeUse = false);
