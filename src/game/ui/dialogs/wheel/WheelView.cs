using static Vandrelle.Game.Data.WheelsReward;

namespace Vandrelle.Game.UI;

/// <summary>A prize wheel: its sections, filled from a layout, and a spin that ends on a slot drawn beforehand.</summary>
public abstract partial class WheelView : Component
{
    private readonly List<SceneObject> items = [];
    private SceneObject? sectionWin;
    private List<Texture>? contentPictures;

    public required Func<SceneObject> ProtoContentCoins { get; init; }
    public required Func<SceneObject> ProtoContentBlade { get; init; }
    public required Func<SceneObject> ProtoContentWheel { get; init; }

    /// <summary>Section i is under the pointer while the disc is turned by between i and i + 1 sections.</summary>
    public required IReadOnlyList<SceneObject> Sections { get; init; }

    public AudioClip? audioWin { get; init; }

    /// <summary>What the next landing grants; nothing when it will be on an empty slot.</summary>
    public WheelsReward? reward { get; private set; }

    protected int slotToWin { get; private set; }

    public virtual void Destroy() => Clear();

    /// <summary>The landing.</summary>
    public void GiveReward()
    {
        Spinning = false;
        Controller.Audio.PlayOneShot(audioWin);
        sectionWin?.GetBelow<ParticleEmitter>()?.Play();
        Announce(reward, (sectionWin is null ? null : IconOf(sectionWin))?.Position ?? Vector3.Zero);
    }

    /// <summary>Fills the sections and draws the slot that will win.</summary>
    protected void Build(WheelsSpin spin)
    {
        Clear();
        slotToWin = Math.Clamp(spin.Rewards.GetRandomIndexFromWeights(), 0, Sections.Count - 1);
        var candidates = Controller.Model.HiddenBlades(BladeDef.BladeSource.WHEEL).ToList();
        candidates.Shuffle();

        foreach (var (slot, (section, cell)) in Sections.Zip(spin.Rewards).Index())
        {
            if (Fill(cell, candidates) is not var (content, prize)) continue;
            items.Add(section.AddChild(content));
            if (slot == slotToWin) (sectionWin, reward) = (content, prize);
        }
    }

    /// <summary>What the sections can show, made once from one of each kind of content.</summary>
    public IReadOnlyList<Texture> ContentPictures => contentPictures ??= CollectContentPictures();

    /// <summary>The node that shows a content's picture.</summary>
    protected abstract SceneObject? IconOf(SceneObject content);

    protected abstract void ShowAmount(SceneObject content, string amount);

    protected abstract void ShowBlade(SceneObject content, Sprite? icon);

    protected abstract void Announce(WheelsReward? won, Vector3 position);

    /// <summary>Without one, a jackpot's slot stays empty.</summary>
    protected virtual SceneObject? MakeJackpot() => null;

    private List<Texture> CollectContentPictures()
    {
        var pictures = new HashSet<Texture>();
        SceneObject?[] contents = [ProtoContentCoins(), ProtoContentBlade(), ProtoContentWheel(), MakeJackpot()];
        foreach (var content in contents.OfType<SceneObject>())
        {
            PicturesAhead.AddPicturesBelow(content, pictures);
            content.Destroy();
        }

        return [.. pictures];
    }

    private (SceneObject Content, WheelsReward Prize)? Fill(WheelsReward cell, List<BladeData> candidates) => cell.Type switch
    {
        WheelsRewardType.COIN => Coins(cell.AmountRange.GetRandomInt()),
        _ when candidates.Count == 0 => null,
        WheelsRewardType.BLADE => Blade(cell.Id, candidates),
        WheelsRewardType.WHEEL => (ProtoContentWheel(), new() { Type = cell.Type, Amount = cell.Amount }),
        WheelsRewardType.JACKPOT when MakeJackpot() is { } content =>
            (content, new() { Type = cell.Type, Amount = Controller.Model.Settings.WheelJackpotPrize }),
        _ => null,
    };

    private (SceneObject, WheelsReward) Coins(int amount)
    {
        var content = ProtoContentCoins();
        ShowAmount(content, amount.ToResourceValue());
        return (content, new() { Type = WheelsRewardType.COIN, Amount = amount });
    }

    private (SceneObject, WheelsReward) Blade(int wantedId, List<BladeData> candidates)
    {
        var blade = candidates.Find(candidate => candidate.Def.Id == wantedId) ?? candidates[0];
        candidates.Remove(blade);
        var content = ProtoContentBlade();
        ShowBlade(content, Pictures.Load(blade.Def.Icon));
        return (content, new() { Type = WheelsRewardType.BLADE, Id = blade.Def.Id });
    }

    private void Clear()
    {
        seq?.Stop();
        (Spinning, reward, sectionWin) = (false, null, null);
        foreach (var item in items)
        {
            // Destruction waits for the end of the frame, and the next content is there before that.
            item.Active = false;
            item.Destroy();
        }
        items.Clear();
    }
}
