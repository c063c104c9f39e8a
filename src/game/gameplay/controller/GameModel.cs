namespace Vandrelle.Game.Gameplay;

/// <summary>The level being played: which it is, whether it is paused, and what has been cut, found and scored in it.</summary>
public sealed partial class GameModel : Component
{
    /// <summary>Carries true when a new level has reset everything, false for any other change.</summary>
    public readonly BoolEvent OnScoreChange = new();
    public readonly LevelEvent OnLevelChanged = new();
    public readonly BoolEvent OnPauseChanged = new();
    public readonly Signal OnLevelFailed = new();

    static GameModel() => App.OnShutdown(ChangeNativeStatus.Clear);

    /// <summary>The paused flag again, for the promotion view, which outlives the scene.</summary>
    public static BoolEvent ChangeNativeStatus { get; } = new();

    /// <summary>In rising order of their thresholds.</summary>
    public DullnessCurves[] DullnessCurves { get; init; } = [];

    public List<Slice> Cuts { get; } = [];

    /// <summary>The numbers of the hidden pieces found so far.</summary>
    public HashSet<int> Finds { get; } = [];

    public SliceValue ObjectSize { get; set; }

    /// <summary>How much of the object has passed the blade, from 0 to 1.</summary>
    public float ObjectProgress { get; set; }

    public int Score { get; private set; }

    /// <summary>The levels lost in a row.</summary>
    public int LevelFailedCount { get; set; }

    public bool IsPaused { get; private set; }

    public int TotalCuts => Cuts.Count;

    /// <summary>Does nothing: the model is ready as soon as it exists.</summary>
    public void Init() { }

    public void Destroy()
    {
        OnLevelFailed.Clear();
        OnPauseChanged.Clear();
        OnLevelChanged.Clear();
        OnScoreChange.Clear();
        Cuts.Clear();
        Finds.Clear();
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        OnPauseChanged.Raise(paused);
        ChangeNativeStatus.Raise(paused);
    }

    public void AddCut(Slice slice, bool dispatchEvent = true)
    {
        Cuts.Add(slice);
        if (dispatchEvent) DispatchEvent();
    }

    public void AddFind(int id, bool dispatchEvent = true)
    {
        Finds.Add(id);
        if (dispatchEvent) DispatchEvent();
    }

    public void AddScore(int score, bool dispatchEvent = true) => SetScore(Score + score, dispatchEvent);

    public void SetScore(int score, bool dispatchEvent = true)
    {
        Score = score;
        if (dispatchEvent) DispatchEvent();
    }

    public void DispatchEvent() => OnScoreChange.Raise(false);

    public void LevelFailed()
    {
        LevelFailedCount++;
        OnLevelFailed.Raise();
    }

    public void LevelWon() => LevelFailedCount = 0;

    // Each of the three is 0 while nothing has been cut.
    public float SizeMin(SliceValue.Type type) => Fold(type, MathF.Min);
    public float SizeMax(SliceValue.Type type) => Fold(type, MathF.Max);
    public float SizeTotal(SliceValue.Type type) => Fold(type, static (sum, size) => sum + size);

    /// <summary>From 0 for a fresh edge to 1 for one that has made its <paramref name="limit"/> of cuts.</summary>
    public float GetDullness(int cuts, int limit)
    {
        var wear = Maths.Clamp01(Maths.Ratio(cuts, limit));
        foreach (var entry in DullnessCurves)
            if (cuts < entry.cuts) return entry.curve.Evaluate(wear);
        return wear;
    }

    protected override void OnBackgroundChanged(bool isInBackground)
    {
        if (!isInBackground) return;

        Controller.Model.Save();
        SetPaused(true);
    }

    private float Fold(SliceValue.Type type, Func<float, float, float> combine)
    {
        var result = Cuts.Count > 0 ? Cuts[0].size.GetValue(type) : 0;
        for (var i = 1; i < Cuts.Count; i++) result = combine(result, Cuts[i].size.GetValue(type));
        return result;
    }

    /// <summary>One recorded cut.</summary>
    public readonly record struct Slice(SliceValue size);
}
