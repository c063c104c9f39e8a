namespace Vandrelle.Game.Services;

/// <summary>Marks a scene whose crash reports are for store builds only; it has nothing to do on this platform.</summary>
public sealed class CrashReporterDisableOutsideGP : Component;

/// <summary>Marks the rating prompt's place in a HUD.</summary>
public sealed class RateUsHud : Component;

/// <summary>Marks the native campaign's demo scene.</summary>
public sealed class NativeCampaignDemoScene : Component;
