namespace Vandrelle.Content.Screens;

/// <summary>What a button's colour tells the player.</summary>
public sealed record Tone(Color Face)
{
    /// <summary>Goes on.</summary>
    public static readonly Tone Go = new(Palette.Green);

    /// <summary>Costs coins.</summary>
    public static readonly Tone Coins = new(Palette.Gold);

    /// <summary>Plays a video.</summary>
    public static readonly Tone Video = new(Palette.Blue);

    public static readonly Tone Prize = new(Palette.Purple);
    public static readonly Tone Danger = new(Palette.Red);

    /// <summary>Cannot be had just now.</summary>
    public static readonly Tone Disabled = new(Palette.Mist);

    /// <summary>The way out, and the HUD's own buttons.</summary>
    public static readonly Tone Quiet = new(Palette.Cream) { Lip = Palette.Crust, IsPale = true };

    public Color Lip { get; private init; } = Face.Deepened();

    /// <summary>Carries ink instead of white.</summary>
    public bool IsPale { get; private init; }
}
