using SDL;
using static SDL.SDL3;

namespace Vandrelle.Desktop;

/// <summary>The small services of the player's desktop.</summary>
internal static unsafe class Shell
{
    /// <summary>The language that the player prefers, as a tag such as "de" or "pt-BR".</summary>
    public static string Language()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 }) return "en";
        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        return country is null ? language ?? "en" : $"{language}-{country}";
    }

    /// <summary>SDL hands the address to the system's opener as one argument; no command line is built from it.</summary>
    public static void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Logger.Warning($"Cannot open {address}: {SDL_GetError()}");
    }

    /// <summary>For a player who started the game from an icon and so sees no terminal.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
}
