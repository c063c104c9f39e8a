/*
 * Puts the shared wheel on a canvas, scales it to its parent and passes each landing on as a
 * signal. Init has the base fill the sections and draw the winner, then fits the disc. When the
 * spin ends, GiveReward calls Announce, which raises OnReward for the dialog.
 */
namespace Vandrelle.Game.UI;

/// <summary>Carries the prize, or nothing for an empty slot, and the world position of its picture.</summary>
public sealed class WheelRewardEvent : Signal<WheelsReward?, Vector3>;

/// <summary>The prize wheel on a canvas.</summary>
public sealed class WheelV2 : WheelView
{
    public enum FitMode { Smallest, Largest }

    public WheelRewardEvent OnReward { get; } = new();
    public required Func<SceneObject> ProtoContentJackpot { get; init; }
    public FitMode m_FitMode { get; init; }

    public WheelV2 Init(WheelsSpin spin)
    {
        Build(spin);
        CalculateAndApplyScaling();
        return this;
    }

    /// <summary>Fits the wheel to its parent.</summary>
    public void CalculateAndApplyScaling()
    {
        if (SceneObject is not UiRect { Parent: UiRect { Size: var room }, Size: var size }) return;
        var (across, down) = (Maths.Ratio(room.X, size.X, 1), Maths.Ratio(room.Y, size.Y, 1));
        // A 600 by 900 parent and an 800 by 800 wheel give 0.75 and 1.125: Smallest takes 0.75 and
        // stays inside, Largest takes 1.125 and overflows sideways.
        var factor = m_FitMode switch
        {
            FitMode.Smallest => MathF.Min(across, down),
            FitMode.Largest => MathF.Max(across, down),
            _ => 1,
        };
        SceneObject.LocalScale = new(factor, factor, 1);
    }

    public override void Destroy()
    {
        // The dialog adds its listener in Init and leaves the removal to this call.
        OnReward.Clear();
        base.Destroy();
    }

    protected override SceneObject? IconOf(SceneObject content) => content.GetBelow<Image>()?.SceneObject;

    protected override void ShowAmount(SceneObject content, string amount) => content.GetBelow<Label>(includeInactive: true)?.Text = amount;

    protected override void ShowBlade(SceneObject content, Sprite? icon) => content.GetBelow<Image>(includeInactive: true)?.Sprite = icon;

    protected override void Announce(WheelsReward? won, Vector3 position) => OnReward.Raise(won, position);

    /// <summary>
    /// Each call makes a new object that the caller must place or destroy.
    /// </summary>
    protected override SceneObject MakeJackpot() => ProtoContentJackpot();
}
