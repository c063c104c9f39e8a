namespace Vandrelle.Game.Gameplay;

// The green band that shows where to cut.
public abstract partial class ObjectBase
{
    private const string Hint = "_Hint";
    private static readonly Color HintColor = new(0, 1, 0, 0.5f);

    private Tween? hintTween;

    /// <summary>How visible the band is, from 0 to 1.</summary>
    public float BandAnimation
    {
        get;
        private set => Material.Global.Set(Hint, Material.Global.GetVector(Hint) with { Z = field = value });
    }

    /// <summary>Shows the band where the level's goal wants the next cut.</summary>
    public virtual void HintUpdate(bool animate) { }

    public void HintHide(bool animate) => HintSet(false, 0, animate);

    /// <param name="position">The band's far edge, measured like <see cref="CutPosition"/>.</param>
    public void HintSet(bool enabled, float position, bool animate)
    {
        hintTween?.Stop();
        if (!Level.UseHints || !Settings.HasHints) return;

        if (enabled) Material.Global.Set(Hint, Material.Global.GetVector(Hint) with { X = -position });
        if (enabled || !animate)
            foreach (var material in SourceMaterials) material.SetKeyword("HINTS_ON", enabled);

        if (!animate) BandAnimation = enabled ? 1 : 0;
        else if (enabled) hintTween = FadeBand(1, 0.5f);
        else hintTween = FadeBand(0, 0.2f).OnComplete(() => HintHide(false));
    }

    private Tween FadeBand(float end, float seconds) => Tween.To(() => BandAnimation, value => BandAnimation = value, end, seconds, this);

    private void HintInit()
    {
        if (!Level.UseHints) return;
        Material.Global.Set("_HintColorStart", HintColor).Set("_HintColorEnd", HintColor);
        Material.Global.Set(Hint, new Vector4(0, Game.LevelData.Game.sigma, 0, 0));
        foreach (var material in SourceMaterials) material.Set("_Bounds", new Vector4(WorldBounds.Size, 0));
        HintHide(true);
    }
}
