/*
 * Shows a blade's icon or a coin amount: Spawn picks the pool by whether the data holds a blade,
 * and passes null for the part that does not apply, which Init then leaves untouched.
 */
namespace Vandrelle.Game.UI;

/// <summary>The picture of a reward inside a box, or in the place that announces the best one.</summary>
public sealed class KeysReward : PoolableUI
{
    public Image? Icon { get; init; }
    public Label? text { get; init; }

    public static KeysReward? Spawn(DialogKeys.KeysRewardData data, UiRect holder) => data.blade is { } blade
        ? Pooler.Spawn<KeysReward>("KeysRewardBlade", holder)?.Init(blade.Def.Icon, null)
        : Pooler.Spawn<KeysReward>("KeysRewardCoins", holder)?.Init(null, data.amount.ToResourceValue());

    public KeysReward Init(string? iconPath, string? caption)
    {
        UiRect.Stretch();
        if (!string.IsNullOrEmpty(iconPath)) Icon?.OverrideSprite = Pictures.Load(iconPath);
        if (!string.IsNullOrEmpty(caption)) text?.Text = caption;
        return this;
    }

    public override void Destroy()
    {
        // Init sets the picture only when given a path, so an instance must not keep its last one.
        Icon?.OverrideSprite = null;
        base.Destroy();
    }
}
