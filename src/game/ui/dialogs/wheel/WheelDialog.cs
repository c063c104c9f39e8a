using static Vandrelle.Game.Data.WheelsReward;

namespace Vandrelle.Game.UI;

/// <summary>What the prize wheel's dialogs share: a spin, its prize, and a fresh wheel after it.</summary>
public abstract class WheelDialog : DialogBase, IShowsMorePictures
{
    private const float SecondsToNextWheel = 2;

    // The prize of the spin under way, which is the player's already.
    private WheelsReward? granted;

    public required WheelV2 wheel { get; init; }
    public required Label title { get; init; }
    public required ShopTab tabShop { get; init; }
    public required ButtonBase2 ButtonSpin { get; init; }
    public required ButtonBase2 ButtonLater { get; init; }

    /// <summary>From the start of a spin until the next wheel stands.</summary>
    public bool spinning { get; private set; }

    public IEnumerable<Texture> MorePictures => wheel.ContentPictures;

    protected static ControllerModel Player => Controller.Model;
    protected static Translations Texts => Player.Translations;
    protected Pooler.PoolableTracker tracker { get; } = new();
    protected abstract ButtonBaseRV VideoButton { get; }
    protected virtual bool IsBusy => spinning;

    /// <summary>Whether a jackpot landing pays the jackpot's coins.</summary>
    protected virtual bool PaysJackpot => true;

    public override void Init()
    {
        (ShadeOpacity, spinning) = (0, false);
        SetSizeStretched();
        tabShop.Hide();
        ButtonLater.SetText(Texts.Get("later"));
        ButtonLater.OnClicked.Add(OnLaterClick);
        wheel.OnReward.Add(OnAddReward);
        ZRWrapper.RewardedAds.OnReady.Add(UpdateButtons);
        ZRWrapper.Network.OnStatusChanged.Add(UpdateButtons);

        var layout = Player.Wheels.GetSpin();
        if (layout is not null) wheel.Init(layout);
        UpdateButtons();
        base.Init();
        if (layout is null) Hide();
    }

    public void UpdateButtons()
    {
        var hasFreeSpin = Player.ResFreeWheelSpins.amount > 0;
        ButtonSpin.SceneObject.Active = !IsBusy && hasFreeSpin;
        ButtonLater.SceneObject.Active = VideoButton.SceneObject.Active = !IsBusy && !hasFreeSpin;
        if (!VideoButton.SceneObject.Active) return;
        VideoButton.UpdateEnabled();
        VideoButton.Offer();
    }

    public void OnLaterClick(ButtonBase2 button) => Hide();

    /// <summary>The wheel has landed: the prize, which is the player's already, sets out from its picture.</summary>
    public void OnAddReward(WheelsReward? reward, Vector3 position)
    {
        ShowSpinAgain();
        if (reward is null)
        {
            TryNextSpin();
            return;
        }

        (var spun, granted) = (granted, null);
        if (!ReferenceEquals(spun, reward)) GrantPrize(reward);
        if (reward.Type == WheelsRewardType.JACKPOT && PaysJackpot) Logger.Info("JACKPOT!!!");
        if (IsCoins(reward))
        {
            FlyCoins(new(this, tracker.Track), position, () =>
            {
                CoinCounter.CountUp(reward.Amount);
                TryNextSpin();
            });
            return;
        }

        if (BladeOf(reward) is { } blade)
        {
            tabShop.Receive(blade, position, delay: 0.5f, Vector2.One, tracker.Track);
            blade.TakeUp();
        }
        TryNextSpin();
    }

    public void TryNextSpin() => StartRoutine(DoNextSpin(Player.Wheels.GetSpin()));

    public override void Destroy()
    {
        tracker.Destroy();
        (spinning, granted) = (false, null);
        ZRWrapper.RewardedAds?.OnReady.Remove(UpdateButtons);
        ZRWrapper.Network?.OnStatusChanged.Remove(UpdateButtons);
        tabShop.Hide();
        StopRoutines();
        CoinCounter.Return(this);
        ButtonSpin.Destroy();
        VideoButton.Destroy();
        ButtonLater.Destroy();
        wheel.Destroy();
        base.Destroy();
    }

    /// <summary>
    /// Starts the wheel, unless it is turning. The prize is the player's, and saved, from here on: a game killed while the
    /// wheel turns keeps it, as it keeps the spin spent. The landing only shows it: the coins count up, a blade is taken up.
    /// </summary>
    public bool Spin()
    {
        if (spinning || !wheel.Spin()) return false;
        spinning = true;
        Player.wheelSpins++;
        granted = wheel.reward;
        if (granted is not null) GrantPrize(granted);
        UpdateButtons();
        return true;
    }

    /// <summary>
    /// Changes and saves the player's belongings. The counter leaves the coins out until they have flown to it, and a blade is
    /// the player's but not yet in hand.
    /// </summary>
    private void GrantPrize(WheelsReward reward)
    {
        if (IsCoins(reward))
        {
            Logger.Info($"Reward Coins: {reward.Amount}");
            CoinCounter.GrantUnseen(reward.Amount);
        }
        else if (reward.Type == WheelsRewardType.WHEEL)
        {
            Logger.Info($"Reward Wheel spins: {reward.Amount}");
            Player.ResFreeWheelSpins.AddAmount(reward.Amount);
        }
        else if (reward.Type == WheelsRewardType.BLADE)
        {
            var blade = BladeOf(reward);
            Logger.Info($"Reward Blade: {reward.Id}: {blade}");
            blade?.Release();
        }
        Player.Save();
    }

    protected void SpinForFree()
    {
        ZRWrapper.Analytics.OnSpinWheel.Raise("return_reward");
        if (Player.ResFreeWheelSpins.amount > 0) SpinAndSpend();
    }

    protected void SpinAndSpend()
    {
        if (Spin()) Player.ResFreeWheelSpins.AddAmount(-1, 0, int.MaxValue);
    }

    protected void WatchVideo(Action<bool> onResult)
    {
        ZRWrapper.Analytics.OnSpinWheel.Raise("RV");
        VideoButton.Watch(onResult, locking: this);
    }

    /// <summary>Captions the buttons for the spins after the first.</summary>
    protected abstract void ShowSpinAgain();

    protected abstract void FlyCoins(CoinFlight flight, Vector3 origin, Action pay);

    private bool IsCoins(WheelsReward reward) =>
        reward.Type == WheelsRewardType.COIN || (reward.Type == WheelsRewardType.JACKPOT && PaysJackpot);

    private static BladeData? BladeOf(WheelsReward reward) =>
        reward.Type == WheelsRewardType.BLADE ? Player.BladesOwned.Find(blade => blade.Def.Id == reward.Id) : null;

    private IEnumerator<Wait> DoNextSpin(WheelsSpin? next)
    {
        if (next is not null)
        {
            yield return Wait.Seconds(SecondsToNextWheel);
            wheel.Init(next);
        }
        spinning = false;
        UpdateButtons();
    }
}
