/*
 * Grants the blade as the dialog opens and only then presents it. Init releases and saves it,
 * OnShowEnd starts the DoShow routine, and that plays the clip, takes the blade up and hides the
 * dialog. Destroy clears the blade and its picture for the next use.
 */
namespace Vandrelle.Game.UI;

/// <summary>Gives the player the blade that the HUD has been counting down to, shows it off, and closes by itself.</summary>
public sealed class DialogFomoPrize : DialogBase
{
    private BladeData? bladeData;

    public required Label title { get; init; }
    public required ClipPlayer animation { get; init; }
    public required Image imageBlade { get; init; }

    public void Init(BladeData blade)
    {
        (bladeData, ShadeOpacity) = (blade, 0.6f);
        animation.Reset();
        SetSizeStretched();
        imageBlade.OverrideSprite = Pictures.Load(blade.Def.Icon);

        Logger.Info($"Reward Blade: {blade.Def.Id}: {blade}");
        // Released and saved before anything is shown, so the blade stays the player's even if the
        // game is killed during the animation.
        blade.Release();
        Controller.Model.Save();
        Init();
    }

    public override void OnShadeClick() { }

    public override void Destroy()
    {
        StopRoutines();
        (imageBlade.OverrideSprite, bladeData) = (null, null);
        base.Destroy();
    }

    protected override void PlayShow() => FadeIn(0.2f);

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        CanvasGroup.Interactable = false;
        StartRoutine(DoShow());
    }

    protected override void PlayHide()
    {
        StopRoutines();
        CoinCounter.FadeBack(this);
        FadeOutSwelling(title.SceneObject);
    }

    private IEnumerator<Wait> DoShow()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(animation.PlayAndWait());
        yield return Wait.Seconds(3);
        // Reached 3 seconds after the clip ends; PlayHide stops this routine, so a hide before
        // then skips the step.
        bladeData?.TakeUp();
        Hide();
    }
}
