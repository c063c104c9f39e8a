namespace Vandrelle.Game.UI;

/// <summary>The fortune-cookie notice without a button.</summary>
public sealed class DialogFortuneNotificationV2 : FortuneNotice;
