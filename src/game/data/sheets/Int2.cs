namespace Vandrelle.Game.Data;

/// <summary>Two whole numbers from one cell.</summary>
public readonly record struct Int2(int X, int Y);

/// <summary>Three whole numbers from one cell.</summary>
public readonly record struct Int3(int X, int Y, int Z);
