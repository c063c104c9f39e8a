using Newtonsoft.Json;
using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>A row of the levels sheet or of the mystery sheet, which share their columns.</summary>
[Filter("ENABLED")]
public sealed class LevelDef
{
    public enum LevelType { DEFAULT, MYSTERY, FORTUNE, REWARD }

    [Entry("ID", true)] public int Id = -1;
    [Entry("SORT_ID", true)] public int SortId = -1;
    [Entry("TYPE")] public LevelType Type;
    [Entry("LEVEL_UNLOCK")] public int LevelUnlock = -1;

    /// <summary>After the win screen, true moves straight to the next level and false opens the level select.</summary>
    [Entry("AUTO_LEVEL_SELECT")] public bool AutoLevelSelect;

    [Entry("MULTICUT")] public bool Multicut;

    /// <summary>Whether slices fall away once they are cut.</summary>
    [Entry("REMOVE_CUTS")] public bool RemoveCuts = true;

    // Translation keys. The columns really are crossed like this: "TITLE" holds the instructions.
    [Entry("TEXT")] public string Title = "";
    [Entry("TITLE")] public string Instructions = "";
    [Entry("INTRO")] public string Intro = "";

    [Entry("USE_CROSS_OVERRIDES")] public bool UseCrossOverrides;
    [Entry("USE_HINTS")] public bool UseHints;

    /// <summary>Whether the level is played with its own <see cref="Blade"/> in place of the player's.</summary>
    [Entry("BLADE_OVERRIDE")] public bool BladeOverride;

    [Entry("ENTRY_EFFECT")] public bool EntryEffectEnabled;
    [Entry("EXIT_EFFECT")] public bool ExitEffectEnabled;
    [Entry("IDLE_EFFECT")] public bool IdleEffectEnabled;

    // For mystery objects: the points they add toward a prize blade, and the model of that blade.
    [Entry("BLADE_UNLOCK")] public int BladeUnlock = -1;
    [Entry("BLADE_ID")] public string? BladeId;

    // The points a won level gives, and those a mystery object needs after the one before it.
    [Entry("MYSTERY_POINTS")] public int MysteryPoints;
    [Entry("MYSTERY_UNLOCK")] public int MysteryUnlock;
    [Entry("MYSTERY_ICON", Format = "{0}")] public string? MysteryIcon;

    // The coins for winning the level, and for unlocking the mystery object.
    [Entry("REWARD")] public int Reward;
    [Entry("REWARD_UNLOCK")] public int RewardUnlock;

    /// <summary>Whether a newly found mystery object waits for a rewarded video.</summary>
    [Entry("RV_UNLOCK")] public bool RVUnlock = true;

    /// <summary>The name of the tray template that carries the level's objects.</summary>
    [Entry("OBJECT", true)] public string Object = "";

    [Entry("OBJECT_ICON")] public string? ObjectIcon;
    [Entry("OBJECT_DENSITY")] public float ObjectDensity = 1;
    [Entry("KNIFE_SHADOW")] public float BladeShadowOpacity;
    [Entry("TRAY_START")] public float BoardStart;

    /// <summary>The length left over when the object counts as used up.</summary>
    [Entry("THICKNESS_END")] public float ThicknessEnd = 0.1f;

    /// <summary>X and Y are a thin and a thick slice, for <see cref="Resolution"/>; Z is the thickest allowed.</summary>
    [Entry("THICKNESS")] public Vector3 Thickness = new(0.01f, 0.2f, 1);

    [Entry("BEND")] public Vector2 Bend = new(0.01f, 0.2f);

    /// <summary>The rows in the mesh of a thin and of a thick bending slice.</summary>
    [Entry("RESOLUTION")] public Int2 Resolution = new(20, 0);

    /// <summary>The factor on the height of the bend, from the start of a cut to its end.</summary>
    [Entry("BEND_LIMIT")] public Range BendLimit = new(1, 1);

    /// <summary>Whether the bend grows with the cut, or has its full angle at once.</summary>
    [Entry("BEND_ANGLE_LERP")] public bool BendAngleLerp = true;

    [Entry("TEAR_SPEED")] public float TearSpeed;
    [Entry("TEAR_ACCEL")] public float TearAccel;
    [Entry("BEND_SPEED")] public float BendSpeed = -1;
    [Entry("BEND_ACCEL")] public float BendAccel = 0.05f;
    [Entry("FORCE_DRAG_CONTROL")] public bool ForceDragControl;
    [Entry("RETRACT_DELAY")] public float RetractDelay = -1;
    [Entry("END_DELAY")] public float EndDelay = 1.5f;
    [Entry("STYLE")] public string Style = "default";

    [Entry("CAMERA_ORBIT")] public bool CameraOrbitEnabled;
    [Entry("CAMERA_OVERRIDE")] public bool CameraOverride;
    [Entry("CAMERA_POSITION")] public Vector3 CameraPosition;
    [Entry("CAMERA_ROTATION")] public float CameraRotation;
    [Entry("CAMERA_AIM")] public Vector3 CameraAim;
    [Entry("CAMERA_FOLLOW_KNIFE")] public bool CameraFollowKnife;
    [Entry("CAMERA_FOLLOW_DATA")] public CameraFollowData CameraFollowData;

    [Entry("KNIFE_PARTICLES")] public string? BladeParticles;
    [Entry("KNIFE_PARTICLES_DATA")] public string? BladeParticlesData;

    /// <summary>How far above the cut a released blade rises at most; negative for no limit.</summary>
    [Entry("KNIFE_RETRACT_DISTANCE")] public float BladeRetractDistance = -1;

    /// <summary>The place in the one sequence of levels and mystery objects.</summary>
    public int levelIndex;

    public bool animateTransition = true;
    public GameDef Game = new();
    public BoardDef? Board;
    public BladeDef? Blade;

    /// <summary>The named style, with this row's own colours over it.</summary>
    public StylesDef StyleDef = new();

    /// <summary>What the level changes in its blade particles; null when it changes nothing or its text does not read.</summary>
    public ParticleSettings? BladeParticleSettings => field ??= ReadParticleSettings();

    /// <summary>Reads a row, provided that it is of the <see cref="LevelType"/> given as the payload.</summary>
    public static LevelDef? Parse(Line line, object? payload)
    {
        if (ParseAttributes<LevelDef>(line) is not { Id: >= 0 } level || !level.Type.Equals(payload)) return null;

        var model = Controller.Model;
        var style = model.Styles.GetDef(level.Style) ?? model.Styles.Defs.FirstOrDefault() ?? level.StyleDef;
        level.StyleDef = style.Merge(line);
        level.Game = GameDef.Parse(line, payload) ?? level.Game;
        level.Board = BoardDef.Parse(line, payload);
        level.Blade = model.Blades.GetDefByModel(line.Get("KNIFE_MODEL"));
        level.animateTransition = level.Game.mode != GameDef.GameMode.SHATTER;
        return level;
    }

    public override string ToString() => FormattableString.Invariant(
        $"[LevelDef id:{Id} sortId:{SortId} object:{Object} text:{Title} board:{Board} blade:{Blade} thickness:{Thickness} ]");

    private ParticleSettings? ReadParticleSettings()
    {
        if (string.IsNullOrEmpty(BladeParticlesData)) return null;
        try
        {
            return JsonConvert.DeserializeObject<ParticleSettings>(BladeParticlesData, Controller.JsonSerializerSettings);
        }
        catch (JsonException error)
        {
            Logger.Warning($"Error parsing particle settings data in level {Id}: {error.StackTrace}");
            BladeParticlesData = null;
            return null;
        }
    }
}
