namespace Vandrelle.Game.UI;

// What the boxes hide, and how it reaches the player.
public sealed partial class DialogKeys
{
    private const int FewestAmounts = 8;
    private const int PaddingAmount = 100;

    private readonly Pooler.PoolableTracker tracker = new();
    private readonly Dictionary<KeysBox, Action> payments = [];
    private KeysReward? bestReward;

    public required UiRect bestRewardHolder { get; init; }
    public required ShopTab tabShop { get; init; }
    public required ParticleCurves particleCurves { get; init; }
    public AudioClip? coinGain { get; init; }

    /// <summary>The lid is off: the reward sets out.</summary>
    public void OnBoxOpened(KeysBox box)
    {
        if (!payments.Remove(box, out var pay)) return;
        if (box.Data?.blade is not { } blade)
        {
            new CoinFlight(this, tracker.Track).Launch(box.RewardSource, pay, particleCurves);
            return;
        }

        tabShop.Receive(blade, box.RewardIcon?.UiRect ?? box.UiRect, endScale: 0.3f, tracker.Track, particleCurves);
        pay();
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

    private void OweReward(KeysBox box)
    {
        if (box.Data is not { } reward) return;
        payments[box] = reward.blade is { } blade
            ? Owe(() => AwardBlade(blade))
            : Owe(() => CoinCounter.Grant(reward.amount), () => CoinCounter.CountUp(reward.amount, coinGain));
    }

    private void TakeRewardsBack()
    {
        payments.Clear();
        Pooler.DestroyPoolable(ref bestReward);
        foreach (var box in boxes) box.Destroy();
    }

    /// <summary>What one box hides. <paramref name="isTop"/> marks the best reward, which the dialog announces.</summary>
    public sealed record KeysRewardData(KeysRewardData.Type RewardType, int amount, BladeData? blade = null, bool isTop = false)
    {
        public enum Type { BLADE, COINS }
    }
}
