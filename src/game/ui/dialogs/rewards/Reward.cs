namespace Vandrelle.Game.UI;

/// <summary>The picture of a reward in <see cref="DialogReward"/>. Each kind of reward has a template of its own.</summary>
public sealed class Reward : PoolableUI
{
    public required Image Icon { get; init; }
    public Label? text { get; init; }

    public Reward Init(RewardData reward)
    {
        Icon.Enabled = true;
        if (reward.BladeData is { } blade) Icon.OverrideSprite = Pictures.Load(blade.Def.Icon);
        text?.SetText($"+{reward.Value}");
        return this;
    }

    public override void Destroy()
    {
        Icon.OverrideSprite = null;
        base.Destroy();
    }
}
