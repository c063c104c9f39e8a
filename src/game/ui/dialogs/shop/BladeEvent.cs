namespace Vandrelle.Game.UI;

/// <summary>The kind of ad that a locked blade's tile offers.</summary>
public enum RV_Type { NOT_READY, REWARDED_VIDEO, REWARDED_INTER }

/// <summary>A tap on a blade's tile, with the ad that the tile was offering.</summary>
public class BladeEvent : Signal<DialogBladeItem, RV_Type>;
