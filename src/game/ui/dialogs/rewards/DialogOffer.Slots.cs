namespace Vandrelle.Game.UI;

// What the three slots hold, and how they show it.
public sealed partial class DialogOffer
{
    private readonly List<PoolableUI> prizeItems = [];
    private PrizeItem[] prizes = [];

    /// <summary>The holders of the slots' views, from the top down.</summary>
    public required UiRect[] items { get; init; }

    public IReadOnlyList<PrizeItem> Prizes => prizes;

    private void FillSlots()
    {
        var blade = Controller.Model.HiddenBlades(BladeDef.BladeSource.WHEEL).ToList().GetRandom();
        var texts = (Controller.Model.Settings.SpecialOfferItems ?? "").Split(';');
        prizes = [.. items.Select((holder, slot) => ShowPrize(PrizeItem.Parse(texts.ElementAtOrDefault(slot), blade), holder))];
    }

    private PrizeItem ShowPrize(PrizeItem prize, UiRect holder)
    {
        if (prize.blade is { } blade && AddView("OfferKnife", holder) is { } knife)
        {
            prize.bladeTrans = knife;
            knife.GetBelow<Image>()?.OverrideSprite = Pictures.Load(blade.Def.Icon);
        }
        if (prize.coins <= 0) return prize;

        if (prize.blade is not null) AddView("OfferPlus", holder);
        var coins = AddView("OfferCoins", holder);
        coins?.GetBelow<Label>()?.SetText($"{prize.coins}");
        prize.coinsTrans = coins?.GetBelow<Image>()?.UiRect;
        return prize;
    }

    private UiRect? AddView(string key, UiRect holder)
    {
        if (Pooler.Spawn<PoolableUI>(key, holder) is not { } view) return null;
        prizeItems.Add(view);
        return view.UiRect;
    }

    /// <summary>The prize of one slot, and where it is shown.</summary>
    public sealed class PrizeItem
    {
        public BladeData? blade;
        public int coins;
        public UiRect? bladeTrans;
        public UiRect? coinsTrans;

        /// <summary>Reads a text such as "50,BLADE", in which the word stands for the blade on offer.</summary>
        public static PrizeItem Parse(string? text, BladeData? bladeOnOffer)
        {
            var prize = new PrizeItem();
            foreach (var token in (text ?? "").Split(','))
            {
                if (token.Equals("BLADE", StringComparison.OrdinalIgnoreCase)) prize.blade = bladeOnOffer;
                else prize.coins = token.ToInt(prize.coins);
            }
            return prize;
        }
    }
}
