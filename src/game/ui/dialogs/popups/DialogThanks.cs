namespace Vandrelle.Game.UI;

/// <summary>Thanks the player with a gift of coins, before the rating prompt.</summary>
public class DialogThanks : Popup
{
    private readonly Pooler.PoolableTracker tracker = new();

    public required Label TextTitle { get; init; }
    public required Label TextReward { get; init; }
    public required Label TextDescription { get; init; }
    public required ButtonBase2 ButtonNext { get; init; }

    /// <summary>Where the coins fly from.</summary>
    public required UiRect ParticleSource { get; init; }

    public ParticleCurves? ParticleCurves { get; init; }
    public AudioClip? CoinGain { get; init; }

    private static int Gift => Controller.Model.Settings.ThanksReward;

    public override void Init()
    {
        SetSizeStretched();
        GameController.Instance?.PlayConfetti2();
        CoinCounter.Lend(this, whiten: false);
        TextReward.SetText($"{Gift}");
        (TextTitle.Text, TextDescription.Text) = (Texts.Get("thanks_title"), Texts.Get("thanks_description"));
        ButtonNext.SetText(Texts.Get("thanks_button"));
        ButtonNext.OnClicked.Add(OnClicked);
        base.Init();
    }

    public override bool OnBackPress() => false;

    public override void OnClose() => Hide(delay: 0);

    public void Hide(float delay)
    {
        if (BeginHide()) FadeOut(0.2f, delay);
    }

    public override void Destroy()
    {
        tracker.Destroy();
        ButtonNext.Destroy();
        CoinCounter.Return(this);
        base.Destroy();
    }

    // The gift is the player's, and saved, at the tap: a game killed while the coins fly keeps it. Only the count-up waits
    // for the last coin to land.
    protected virtual void AddCoins(int coinsAmount)
    {
        CoinCounter.GrantUnseen(coinsAmount);
        new CoinFlight(this, tracker.Track) { Scale = new(2.4f, 0.3f), PayingCoin = CoinFlight.CoinCount - 1 }
            .Launch(ParticleSource.Position, () =>
            {
                CoinCounter.CountUp(coinsAmount, CoinGain);
                Hide(delay: 0.5f);
            }, ParticleCurves);
    }

    private void OnClicked(ButtonBase2 button)
    {
        button.OnClicked.Remove(OnClicked);
        CanvasGroup.Interactable = false;
        AddCoins(Gift);
    }
}
