namespace Vandrelle.Game.UI;

/// <summary>The second settings dialog, whose fades ignore the settings sheet.</summary>
public sealed class DialogSettingsV2 : DialogSettings
{
    protected override float ShowSeconds => FadeSeconds;
    protected override float HideSeconds => FadeSeconds;
}
