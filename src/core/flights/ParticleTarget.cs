namespace Vandrelle.Utils;

/// <summary>The widget that flying rewards aim at. It answers each arrival with a punch of its scale.</summary>
public sealed class ParticleTarget : BaseBehaviour
{
    public bool EnableBlink { get; set; } = true;

    public void Blink()
    {
        if (!EnableBlink) return;
        UiRect.StopTweens();
        UiRect.LocalScale = Vector3.One;
        UiRect.PunchScale(new Vector3(0.2f), 0.5f);
    }
}
