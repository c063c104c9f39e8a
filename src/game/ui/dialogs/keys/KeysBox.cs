/*
 * Ties a box's animation to the dialog that deals its reward. A tap goes to the dialog's OpenBox,
 * which spends a key and grants the reward before it calls Open here; the animation later calls
 * OnOpened, at which the reward sets out. Init has to come first, since without a dialog both
 * callbacks do nothing, and Destroy returns the box to that state.
 */
namespace Vandrelle.Game.UI;

/// <summary>A box that a key opens. Its template calls <see cref="OnClicked"/> and, from the opening, <see cref="OnOpened"/>.</summary>
public sealed class KeysBox : BaseBehaviour
{
    public const string IdleState = "DEFAULT";
    public const string OpenParameter = "Open";

    private KeysReward? reward;
    private DialogKeys? dialog;

    public Signal OnOpen { get; } = new();
    public required StateMachine animator { get; init; }
    public required UiRect rewardHolder { get; init; }
    public AudioClip? audioOpen { get; init; }
    public AudioClip? audioOpenTop { get; init; }
    public DialogKeys.KeysRewardData? Data { get; private set; }
    public bool IsOpened { get; private set; }
    public Image? RewardIcon => reward?.Icon;

    /// <summary>Where the reward flies from.</summary>
    public Vector3 RewardSource => (RewardIcon?.UiRect ?? UiRect).Position;

    public KeysBox Init(DialogKeys owner, DialogKeys.KeysRewardData data)
    {
        (IsOpened, dialog, Data) = (false, owner, data);
        reward = KeysReward.Spawn(data, rewardHolder);
        // So that the boxes do not fidget in step.
        animator.Play(IdleState, Chance.Value);
        return this;
    }

    public void OnClicked() => dialog?.OpenBox(this);

    public void OnOpened() => dialog?.OnBoxOpened(this);

    /// <summary>
    /// Relies on the dialog's OpenBox: called directly, it would open the box with no key spent and
    /// no reward granted.
    /// </summary>
    public void Open()
    {
        if (IsOpened) return;
        IsOpened = true;
        animator.SetBool(OpenParameter, true);
        Controller.Audio.PlayOneShot(Data?.isTop == true ? audioOpenTop : audioOpen);
        OnOpen.Raise();
    }

    /// <summary>
    /// Listeners of OnOpen go too, so they have to be added again for the next use.
    /// </summary>
    public void Destroy()
    {
        Pooler.DestroyPoolable(ref reward);
        OnOpen.Clear();
        animator.SetBool(OpenParameter, false);
        animator.Play(IdleState);
        (IsOpened, dialog, Data) = (false, null, null);
    }
}
