namespace Vandrelle.Engine;

/// <summary>Fades a whole branch of the interface, and switches its input.</summary>
public sealed class FadeGroup : UiComponent
{
    /// <summary>Multiplies the alpha of everything below. A branch faded to nothing still takes touches.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false the branch ignores touches, but still keeps them from what lies behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false touches pass through the branch.</summary>
    public bool BlocksPointer { get; set; } = true;
}
