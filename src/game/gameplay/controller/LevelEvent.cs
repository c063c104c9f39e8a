namespace Vandrelle.Game.Gameplay;

/// <summary>A listener list that carries the new level, whether to animate the change, and its reason.</summary>
public sealed class LevelEvent : Signal<LevelData, bool, GameLevelData>;
