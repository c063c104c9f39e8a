namespace Vandrelle.Game.UI;

/// <summary>A grid of closed boxes, of which each of the player's keys opens one. A video buys more keys.</summary>
public sealed partial class DialogKeys() : InterstitialDialog(ZRWInterLocations.KeysCollect), IShowsMorePictures
{
    private const int KeysAnnounced = 3;
    private const float PopSeconds = 0.5f;

    private bool isWaitingForKeys;

    public required ButtonBaseRV ButtonRV { get; init; }
    public required ButtonBase2 ButtonClose { get; init; }
    public required ButtonBase2 ButtonExit { get; init; }
    public ParticleEmitter? confetti { get; init; }
    public required IReadOnlyList<KeysBox> boxes { get; init; }
    public required IReadOnlyList<Image> keys { get; init; }
    public required Sprite? keyOn { get; init; }
    public required Label keysText { get; init; }

    /// <summary>The key that fills a slot once the player holds it.</summary>
    public IEnumerable<Texture> MorePictures => keyOn is null ? [] : [keyOn.Texture];

    /// <summary>The keys left to use. The player's own are spent the moment the dialog is open.</summary>
    public int totalKeys { get; private set; }

    protected override bool WantsInterstitial => Settings.KeysInterstitial;

    public override void Init()
    {
        var texts = Controller.Model.Translations;
        (ShadeOpacity, totalKeys, isWaitingForKeys) = (0, Controller.Model.ResKeys.amount, false);
        tabShop.Hide();
        SetSizeStretched();
        UpdateKeys(forceKeyBlank: false);

        keysText.Text = texts.Get("keys_instructions");
        ButtonRV.SetText(texts.Get("keys_RV", KeysAnnounced));
        ButtonClose.SetText(texts.Get("keys_close"));
        ButtonRV.OnClicked.Add(OnRVClicked);
        ButtonClose.OnClicked.Add(AttemptShowInterstitial);
        ButtonExit.OnClicked.Add(AttemptShowInterstitial);
        confetti?.SceneObject.Active = false;
        CoinCounter.Lend(this);
        base.Init();
    }

    public void OpenBox(KeysBox box)
    {
        if (box.IsOpened) return;
        if (totalKeys <= 0)
        {
            ButtonRV.EffectPunch(0, 0.08f, 1);
            return;
        }

        totalKeys--;
        GrantReward(box);
        box.Open();
        UpdateKeys(forceKeyBlank: false);
    }

    public void UpdateKeys(bool forceKeyBlank)
    {
        for (var i = 0; i < keys.Count; i++) keys[i].OverrideSprite = !forceKeyBlank && i < totalKeys ? keyOn : null;
        keysText.SceneObject.Active = totalKeys > 0;
        if (totalKeys <= 0 && boxes.Any(box => !box.IsOpened))
        {
            OfferKeys();
            return;
        }

        (ButtonRV.SceneObject.Active, ButtonClose.SceneObject.Active) = (false, false);
        if (totalKeys <= 0 && State == DialogState.OPEN) StartRoutine(DoClose(delay: 3));
    }

    public void AttemptShowInterstitial(ButtonBase2 button) => AttemptShowInterstitial();

    public void OnRVClicked(ButtonBase2 button)
    {
        // For the second before a video's keys come in, the video button still shows. A video watched then would end with
        // the slots full already, and refill them to no gain: the player would sit through it for nothing.
        if (!isWaitingForKeys) ButtonRV.Watch(OnRVFinished, locking: this);
    }

    public void OnRVFinished(bool success)
    {
        if (success) StartRoutine(DoAddKeys());
        else UpdateKeys(forceKeyBlank: false);
    }

    public override void Destroy()
    {
        tracker.Destroy();
        tabShop.Hide();
        CoinCounter.Return(this);
        ButtonRV.Destroy();
        ButtonExit.Destroy();
        ButtonClose.Destroy();
        TakeRewardsBack();
        StopRoutines();
        confetti?.SceneObject.Active = false;
        base.Destroy();
    }

    protected override void PlayShow()
    {
        base.PlayShow();
        DealRewards();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Controller.Model.ResKeys.SetAmount(0);
        Controller.Model.Save();
    }

    private void OfferKeys()
    {
        ButtonRV.Activate(0, PopSeconds);
        ButtonClose.Activate(2, PopSeconds);
        ButtonRV.Offer();
    }

    private IEnumerator<Wait> DoAddKeys()
    {
        isWaitingForKeys = true;
        yield return Wait.Seconds(1);
        (isWaitingForKeys, totalKeys) = (false, keys.Count);
        UpdateKeys(forceKeyBlank: true);

        // The boxes can be opened meanwhile, and a key that is spent already must not light up.
        for (var i = 0; i < totalKeys; i++)
        {
            keys[i].OverrideSprite = keyOn;
            keys[i].UiRect.PunchScale(new(0.1f, 0.1f, 0), 0.3f, vibrato: 4);
            Controller.Audio.PlayOneShot(GameController.Instance.AudioKeyReceived);
            yield return Wait.Seconds(0.5f);
        }
        if (totalKeys > 0) UpdateKeys(forceKeyBlank: false);
    }

    private IEnumerator<Wait> DoClose(float delay)
    {
        OnHideStart();
        if (ShowsInterstitial) yield return Wait.Seconds(delay);
        AttemptShowInterstitial();
    }
}
