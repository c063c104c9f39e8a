/*
 * Travels with a level change through the loaders of GameModel, which pass it on unread to the
 * listeners of OnLevelChanged.
 */
namespace Vandrelle.Game.Gameplay;

/// <summary>Why the level changed.</summary>
public sealed record GameLevelData(GameLevelData.LevelChangeData ChangeType)
{
    public enum LevelChangeData
    {
        NONE,
        LEVEL_SKIP,
        DEBUG,
        MODE_CHANGE,
        MYSTERY_DIALOG,
        MYSTERY_COMPLETED,
        ERROR,
        FORTUNE,
        OBJECTS_DIALOG,
        REWARD,
    }

    /// <summary>The ordinary course of play.</summary>
    public static GameLevelData None { get; } = new(LevelChangeData.NONE);
}
