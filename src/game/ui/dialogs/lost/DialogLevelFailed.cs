namespace Vandrelle.Game.UI;

/// <summary>Follows a lost level.</summary>
public sealed class DialogLevelFailed : LevelLostDialog
{
    /// <summary>Its own backdrop, in the darker of the level's two sky colours.</summary>
    public required Image Shade { get; init; }

    public required Label Title { get; init; }
    public required ButtonBaseRV ButtonRV { get; init; }
    public required ButtonBase2 ButtonRestart { get; init; }

    /// <summary>Skips without a video. It stays hidden unless the template's animation brings it up.</summary>
    public required ButtonBase2 ButtonNext { get; init; }

    protected override ButtonBaseRV SkipButton => ButtonRV;

    private static Settings Settings => Controller.Model.Settings;

    /// <param name="callback">Called at most once: with true to skip the level, with false to restart it.</param>
    public void Init(LevelData level, float delay, Action<bool> callback)
    {
        var (top, bottom) = (level.Def.StyleDef.ColorTop, level.Def.StyleDef.ColorBottom);
        Shade.Color = (Brightness(top) < Brightness(bottom) ? top : bottom).WithAlpha(0.7f);
        Title.Text = Texts.Get("lvl_failed");
        ButtonRestart.OnClicked.Add(OnRestartClicked);
        ButtonNext.OnClicked.Add(OnNextClicked);
        ButtonNext.SceneObject.Active = false;
        Open(delay, callback);
    }

    public override void Destroy()
    {
        ButtonRestart.Destroy();
        ButtonNext.Destroy();
        base.Destroy();
    }

    protected override void PlayShow() => FadeIn(0.3f * Settings.DialogTransitionShowTime, ShowDelay);

    protected override void PlayHide() => FadeOutSwelling(Title.SceneObject, Settings.DialogTransitionHideTime);

    private static float Brightness(Color color) => MathF.Max(color.R, MathF.Max(color.G, color.B));

    private void OnRestartClicked(ButtonBase2 button) => Retry();

    private void OnNextClicked(ButtonBase2 button)
    {
        if (State == DialogState.OPEN) Skip();
    }
}
