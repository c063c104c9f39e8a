namespace Vandrelle.Game.UI;

/// <summary>The segment at which a blade is won.</summary>
public sealed class MysteryProgressItemKnife : MysteryProgressItem
{
    /// <summary>Where the blade's picture starts its flight.</summary>
    public required UiRect Target { get; init; }

    protected override float Punch => 90;

    public override float Activate(float delay, int order)
    {
        Logger.Info("ACTIVATE KNIFE");
        return base.Activate(delay, order);
    }
}
