namespace Vandrelle.Game.UI;

/// <summary>What the goal widgets share: their fades, their width, and the pooled pieces they are built from.</summary>
public abstract class GoalWidget : PoolableUI, IProgress
{
    public const string LinePoolKey = "ProgressBarLine";

    protected const float FadeSeconds = 0.2f;

    /// <summary>The width that one goal of a row takes, while there is room.</summary>
    protected const float GoalWidth = 47;

    private readonly Pooler.PoolableTracker pieces = new();
    private LevelData? level;

    /// <summary>Holds the pieces. It is stretched over the widget, less the room for the widget's own picture.</summary>
    public required UiRect Holder { get; init; }

    public virtual ParticleTarget? ParticleTarget => null;

    protected static GameModel Model => GameController.Model;
    protected LevelData Level => level ?? throw new InvalidOperationException($"{this} has no level.");
    protected GameDef Goal => Level.Game;
    protected StylesDef Style => Level.Def.StyleDef;

    /// <summary>The width of the <see cref="Holder"/>, known ahead of the next layout.</summary>
    protected float FullWidth => LayoutElement.PreferredWidth + Holder.SizeDelta.X;

    protected LayoutItem LayoutElement => field ??= SceneObject.Get<LayoutItem>() ?? SceneObject.Add(new LayoutItem());
    private FadeGroup CanvasGroup => field ??= SceneObject.Get<FadeGroup>() ?? SceneObject.Add(new FadeGroup());

    public GoalWidget Init(LevelData level, float delay)
    {
        this.level = level;
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, FadeSeconds).Delayed(delay);
        Model.OnScoreChange.Add(OnScoreChange);
        Build();
        return this;
    }

    public void Hide(float delay)
    {
        CanvasGroup.StopTweens();
        CanvasGroup.TweenAlpha(0, FadeSeconds).Delayed(delay);
    }

    public override void Destroy()
    {
        Model.OnScoreChange.Remove(OnScoreChange);
        CanvasGroup.StopTweens();
        pieces.Destroy();
        level = null;
        base.Destroy();
    }

    protected abstract void Build();

    protected virtual void OnScoreChange(bool wasReset) { }

    /// <summary>Makes the holder as wide as asked, as far as the widget's parent has room.</summary>
    protected void FitHolderTo(float width, float least = 0)
    {
        var wanted = width - Holder.SizeDelta.X;
        LayoutElement.PreferredWidth = wanted < least ? least : MathF.Min(wanted, ((UiRect)SceneObject.Parent!).Size.X);
    }

    protected T AddPiece<T>(string key, float x = 0) where T : PoolableUI
    {
        var piece = Pooler.Spawn<T>(key, Holder, pieces.Track) ?? throw new InvalidOperationException($"No pool holds {key}.");
        piece.UiRect.AnchoredPosition = new(x, 0);
        return piece;
    }

    protected ProgressBarCapsule AddCapsule(float margin, float x = 0) =>
        AddPiece<ProgressBarCapsule>(nameof(ProgressBarCapsule), x).Init(Level, margin);
}
