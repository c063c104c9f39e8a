using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.UI;

/// <summary>A mystery object in the level select: a secret until it is found, then a video away, then playable.</summary>
public sealed class DialogLevelItemMystery : DialogLevelItemBase
{
    private Action<MysteryData?, bool>? onClick;
    private bool isUnlocked = true;

    public required UiRect lockedHolder { get; init; }
    public required CellLook unlocked { get; init; }
    public required ButtonBaseRV ButtonRV { get; init; }
    public required ParticleEmitter confetti { get; init; }
    public AudioClip? unlockClip { get; init; }

    public MysteryData? Data { get; private set; }

    protected override UiRect? PressTarget => unlocked.Holder.Active ? unlocked.Holder : null;

    private bool IsPlayable => Data?.State is MysteryState.UNLOCKED or MysteryState.COMPLETED;
    private bool AwaitsVideo => Data?.State == MysteryState.LOCKED;

    /// <param name="callback">Takes the object to start, or none, and whether it was unlocked just now.</param>
    public DialogLevelItemMystery Init(Action<MysteryData?, bool> callback, MysteryData mystery)
    {
        (onClick, Data) = (callback, mystery);
        isUnlocked = IsPlayable;
        ButtonRV.SetText(Player.Translations.Get("unlock"));
        mystery.OnUpdated.Add(UpdateData);
        FollowVideos(UpdateData, follows: true);
        UpdateData();
        return this;
    }

    public override void UpdateData()
    {
        var isFound = IsPlayable || AwaitsVideo;
        (lockedHolder.Active, unlocked.Holder.Active, ButtonRV.SceneObject.Active) = (!isFound, isFound, AwaitsVideo);
        if (isFound && Data?.Def is { } def)
            unlocked.Icon.Sprite ??= LoadPicture(PictureOf(def));
        if (isUnlocked || !IsPlayable) return;

        isUnlocked = true;
        Controller.Audio.PlayOneShot(unlockClip);
        confetti.Play();
    }

    public static string PictureOf(LevelDef def) => "objects/mystery/" + def.ObjectIcon.ToStringDefault($"{def.Object}_ls");

    public override void OnShow() => SendRVButtonImpression();

    public void SendRVButtonImpression()
    {
        if (AwaitsVideo) ButtonRV.Offer(Data?.Def.Id);
    }

    public override void OnClicked()
    {
        if (IsPlayable) onClick?.Invoke(Data, false);
        else if (AwaitsVideo) WatchVideo();
    }

    public void OnRVFinished(bool success)
    {
        var mystery = success ? Unlock() : null;
        onClick?.Invoke(mystery, mystery is not null);
    }

    /// <summary>Unlocks the object and returns it, if a video was all that it waited for.</summary>
    public MysteryData? Unlock()
    {
        if (Data is not { State: MysteryState.LOCKED } mystery) return null;
        ZRWrapper.Analytics.OnMysteryObjectChosen.Raise(mystery.Def.SortId, mystery.Def.Id, "unlock");
        mystery.State = MysteryState.UNLOCKED;
        mystery.DispatchChangedEvent();
        Player.DispatchMysteryChange();
        Player.Save();
        return mystery;
    }

    public override void Destroy()
    {
        ButtonRV.Destroy();
        confetti.StopAndClear();
        Data?.OnUpdated.Remove(UpdateData);
        FollowVideos(UpdateData, follows: false);
        (onClick, Data, unlocked.Icon.Sprite) = (null, null, null);
        base.Destroy();
    }

    private void WatchVideo()
    {
        // A quick tap can come before the page has settled, and an offer that was never reported is refused.
        SendRVButtonImpression();
        ButtonRV.Watch(OnRVFinished, prizeId: Data?.Def.Id);
    }
}
