namespace Vandrelle.Game.Data;

/// <summary>One playing of a level: its number, the goal in force, its camera, and the key it may hide.</summary>
public sealed class LevelData
{
    /// <summary>The number of a mystery, fortune-cookie or reward level.</summary>
    public const int Unnumbered = -1;

    public readonly int level;
    public readonly LevelDef Def;
    public readonly GameDef game;
    public readonly GameDef gameZen = new() { mode = GameDef.GameMode.ZEN };

    /// <summary>Whether this is a mystery level that was loaded right after its object was unlocked.</summary>
    public bool HasUnlockedNow;

    public LevelData(int level, LevelDef def)
    {
        this.level = level;
        Def = def;
        game = def.Game;
        HideKey();
    }

    public bool KeyPresent { get; set; }

    /// <summary>The cut after which the key shows.</summary>
    public int KeysCuts { get; set; }

    /// <summary>The goal in force: zen play drops it, except from a fortune cookie.</summary>
    public GameDef Game => Settings.ZenMode && game.mode != GameDef.GameMode.SHATTER ? gameZen : game;

    public bool HoldToSlice => Settings.HoldToSlice && !Def.ForceDragControl;

    public Vector3 CameraPosition => Def.CameraOverride ? Def.CameraPosition : Settings.cameraPosition;

    public Vector3 CameraAim => Def.CameraOverride ? Def.CameraAim : Settings.cameraAim;

    public float CameraRotation => Def.CameraOverride ? Def.CameraRotation : Settings.cameraRotation;

    /// <summary>The blade, when this level's camera follows it.</summary>
    public SceneObject? CameraFollowTransform => Def.CameraFollowKnife ? GameController.Game?.Blade?.SceneObject : null;

    private static Settings Settings => Controller.Model.Settings;

    /// <summary>Its place among the levels and the player's mystery objects, or their count if it has none.</summary>
    public int GetLevelIndex()
    {
        var model = Controller.Model;
        return model.Levels.Sequence(model.MysteryObjects.Select(mystery => mystery.Def)).TakeWhile(def => def != Def).Count();
    }

    private void HideKey()
    {
        var chance = Settings.KeysChance.GetRandom();
        KeysCuts = Settings.KeysCuts.GetRandomInt();

        var nextLevel = Controller.Model.ResLevelsCompleted.amount + 1;
        if (level != Unnumbered && Settings.KeysLocations is { } placed && placed.TryGetLocation(nextLevel, out var location))
        {
            if (location.cut >= 0) KeysCuts = location.cut;
            if (location.chance >= 0) chance = location.chance;
        }
        KeyPresent = chance > 0 && Chance.Value <= chance;
    }
}
