namespace Vandrelle.Game.UI;

/// <summary>The prize wheel made of sprites in the scene. It has no jackpot, and reports straight to its dialog.</summary>
public sealed class Wheel : WheelView
{
    private DialogWheel? dialog;

    public Wheel Init(DialogWheel owner, WheelsSpin spin)
    {
        dialog = owner;
        Build(spin);
        Logger.Info($"SlotToWin: {slotToWin}");
        return this;
    }

    public override void Destroy()
    {
        dialog = null;
        base.Destroy();
    }

    protected override SceneObject? IconOf(SceneObject content) => content.GetBelow<SpriteRenderer>()?.SceneObject;

    protected override void ShowAmount(SceneObject content, string amount) => content.GetBelow<Label3D>(includeInactive: true)?.Text = amount;

    protected override void ShowBlade(SceneObject content, Sprite? icon) =>
        content.GetBelow<SpriteRenderer>(includeInactive: true)?.Sprite = icon;

    protected override void Announce(WheelsReward? won, Vector3 position) => dialog?.OnAddReward(won, position);
}
