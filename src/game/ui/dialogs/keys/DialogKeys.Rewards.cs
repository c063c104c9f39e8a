namespace Vandrelle.Game.UI;

// What the boxes hide, and how it reaches the player.
public sealed partial class DialogKeys
{
    private const int FewestAmounts = 8;
    private const int PaddingAmount = 100;

    private readonly Pooler.PoolableTracker tracker = new();
    // The boxes whose reward is the player's already, and has yet to set out from the box.
    private readonly HashSet<KeysBox> rewardsOnTheirWay = [];
    private KeysReward? bestReward;

    public required UiRect bestRewardHolder { get; init; }
    public required ShopTab tabShop { get; init; }
    public required ParticleCurves particleCurves { get; init; }
    public AudioClip? coinGain { get; init; }

    /// <summary>The lid is off: the reward sets out.</summary>
    public void OnBoxOpened(KeysBox box)
    {
        if (!rewardsOnTheirWay.Remove(box) || box.Data is not { } reward) return;
        if (reward.blade is { } blade)
        {
            tabShop.Receive(blade, box.RewardIcon?.UiRect ?? box.UiRect, endScale: 0.3f, tracker.Track, particleCurves);
            return;
        }

        new CoinFlight(this, tracker.Track).Launch(box.RewardSource, () => CoinCounter.CountUp(reward.amount, coinGain), particleCurves);
    }

    private static void AwardBlade(BladeData blade)
    {
        Logger.Info($"Reward Blade: {blade}");
        blade.Award();
    }

    private static KeysRewardData DrawBestReward() => Controller.Model.HiddenBlades(BladeDef.BladeSource.KEYS).FirstOrDefault() is { } blade
        ? new(KeysRewardData.Type.BLADE, 0, blade, isTop: true)
        : new(KeysRewardData.Type.COINS, (Settings.KeysRewardsTop ?? []).GetRandom(), isTop: true);

    private static IEnumerable<KeysRewardData> DrawOrdinaryRewards(int count)
    {
        List<int> amounts = [.. Settings.KeysRewards ?? []];
        while (amounts.Count < Math.Max(FewestAmounts, count)) amounts.Add(PaddingAmount);
        amounts.Shuffle();
        return amounts.Take(count).Select(amount => new KeysRewardData(KeysRewardData.Type.COINS, amount));
    }

    private void DealRewards()
    {
        var best = DrawBestReward();
        bestReward = KeysReward.Spawn(best, bestRewardHolder);
        List<KeysRewardData> rewards = [best, .. DrawOrdinaryRewards(boxes.Count - 1)];
        rewards.Shuffle();
        foreach (var (box, reward) in boxes.Zip(rewards)) box.Init(this, reward);
    }

    // The key is spent on the tap, so the box's reward is the player's, and saved, then too: a game killed before the lid
    // is off or the coins have landed keeps it. The shop tab and the count-up still wait for those moments.
    private void GrantReward(KeysBox box)
    {
        if (box.Data is not { } reward) return;
        if (reward.blade is { } blade) AwardBlade(blade);
        else CoinCounter.GrantUnseen(reward.amount);
        rewardsOnTheirWay.Add(box);
    }

    private void TakeRewardsBack()
    {
        rewardsOnTheirWay.Clear();
        Pooler.DestroyPoolable(ref bestReward);
        foreach (var box in boxes) box.Destroy();
    }

    /// <summary>What one box hides. <paramref name="isTop"/> marks the best reward, which the dialog announces.</summary>
    public sealed record KeysRewardData(KeysRewardData.Type RewardType, int amount, BladeData? blade = null, bool isTop = false)
    {
        public enum Type { BLADE, COINS }
    }
}
