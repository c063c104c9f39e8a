namespace Vandrelle.Game.UI;

/// <summary>Shows the one of the backdrops below it that the settings ask for, whenever its dialog starts to show.</summary>
public sealed class DialogBackground : Component
{
    private DialogBase? dialog;

    /// <summary>Kept inside the margins of the chosen backdrop.</summary>
    public UiRect? DialogContent { get; init; }

    protected override void OnCreate() => dialog = SceneObject.GetAbove<DialogBase>();

    protected override void OnEnable() => dialog?.OnShowStarted.Add(OnShowStarted);

    protected override void OnDisable() => dialog?.OnShowStarted.Remove(OnShowStarted);

    private void OnShowStarted()
    {
        if (Choose(Controller.Model.Settings.DialogBackground) is { } chosen) DialogContent?.Stretch(chosen.Margins);
    }

    private DialogBackgroundState? Choose(DialogBackgroundState.State wanted)
    {
        var variants = SceneObject.GetAllBelow<DialogBackgroundState>(includeInactive: true).ToList();
        foreach (var variant in variants) variant.SceneObject.Active = variant.BackgroundState == wanted;
        return variants.FindLast(variant => variant.BackgroundState == wanted);
    }
}
