using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Game.Gameplay;

/// <summary>Anything that a tray carries under the blade. It starts at its node and reaches toward -x.</summary>
public abstract partial class ObjectBase : Component
{
    private readonly HashSet<int> crossUsed = [];
    private readonly List<ObjectSubBase> subs = [];
    private readonly List<ObjectPin> pins = [];
    private ObjectData data = new();
    private SideProfile? profile;
    private GameBase? game;

    public CutEvent OnCutStart { get; } = new();
    public CutEvent OnCutMove { get; } = new();
    public CutEvent OnCutEnd { get; } = new();

    /// <summary>Names the object to the level's object modifiers.</summary>
    public string linkId { get; init; } = "";

    /// <summary>Holds the model: what is measured, and what the effects bend.</summary>
    public required SceneObject ObjectHolder { get; init; }

    public IReadOnlyList<MaterialCross> cross { get; init; } = [];

    /// <summary>Lays the cut face's texture over the whole object's height and depth instead of over each face's own.</summary>
    public bool UseGlobalUV { get; init; }

    /// <summary>Runs along the object from its far end. Starting a cut where it is opaque loses the level.</summary>
    public Texture? Pattern { get; init; }

    /// <summary>The box round the model, with the tray at position 0.</summary>
    public Bounds WorldBounds { get; private set; }

    public float Volume { get; private set; }
    public SliceRange RangeObject => profile?.Whole ?? SliceRange.Empty;
    public GameBase Game => game ?? throw new InvalidOperationException($"{this} is not in play.");

    /// <summary>The cut loop skips an object that is not.</summary>
    public bool IsActive { get; protected set; } = true;

    /// <summary>How much of the object has passed the blade.</summary>
    public float CutPosition => Game.Tray.Position - Game.Blade.Position.X + SceneObject.LocalPosition.X;

    /// <summary>Where the latest cut began.</summary>
    public float CutPositionLast { get; set; }

    /// <summary>How far down the blade has come in the current cut.</summary>
    public virtual float CutHeight { get; set; }

    public CuttingState CutState { get; set; }
    public virtual bool HasEntryEffect => false;

    protected static Settings Settings => Controller.Model.Settings;
    protected bool IsInPlay => game is not null;
    protected LevelDef Level => Game.LevelData.Def;
    protected MeshRenderer? Renderer { get; private set; }
    protected Material[] SourceMaterials { get; private set; } = [];
    protected UVMap UVMap { get; private set; }

    public abstract void Init(GameBase game);

    public virtual void Destroy()
    {
        StopRoutines();
        hintTween?.Stop();
        crossUsed.Clear();
        subs.ForEach(sub => sub.Destroy());
        subs.Clear();
        pins.ForEach(pin => pin.Destroy());
        pins.Clear();
        (SourceMaterials, profile, game) = ([], null, null);
    }

    public virtual void IdleEffectAdd() { }

    public virtual IEnumerator<Wait> EntryEffectPlay()
    {
        yield return Wait.Frame;
    }

    public virtual void OnGameStart() => HintUpdate(true);

    public virtual void OnGameStop() { }

    /// <summary>
    /// The first entry of <see cref="cross"/> that covers that share of the length. Only the remainder, whose id is 1,
    /// uses up an entry that is for one time.
    /// </summary>
    public Material[]? GetCrossMaterials(float percent, int sliceId)
    {
        for (var i = 0; i < cross.Count; i++)
        {
            var entry = cross[i];
            if (percent < entry.from || percent > entry.to || crossUsed.Contains(i)) continue;
            if (entry.oneTimeUse && sliceId == 1) crossUsed.Add(i);
            return entry.materials;
        }
        return null;
    }

    protected void Init(GameBase game, ObjectData data)
    {
        (this.game, this.data) = (game, data);
        (IsActive, CutState, CutPositionLast) = (true, CuttingState.NONE, 0);
        crossUsed.Clear();
        Measure();
        SceneObject.GetAllBelow(into: subs).ForEach(sub => sub.Init(this));
        SceneObject.GetAllBelow(into: pins).ForEach(pin => pin.Init(this));
        HintInit();

        // Nothing here changes with the blade, so the object does not listen for a new one.
    }

    private void Measure()
    {
        var model = ObjectHolder.GetAllBelow<MeshRenderer>().FindAll(renderer => renderer.Mesh is { VertexCount: > 0 });
        WorldBounds = model.Select(renderer => renderer.WorldBounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
        profile = new SideProfile(WorldBounds, model);

        Renderer = SceneObject.GetBelow<MeshRenderer>();
        Volume = Renderer?.Mesh is { } mesh ? SlicerUtils.GetVolume(mesh) : 0;
        SourceMaterials = [.. Renderer?.Materials ?? []];

        var (min, max) = (WorldBounds.Min, WorldBounds.Max);
        UVMap = new UVMap { useGlobal = UseGlobalUV, minGlobal = new(min.Z, min.Y), maxGlobal = new(max.Z, max.Y) };
    }
}
