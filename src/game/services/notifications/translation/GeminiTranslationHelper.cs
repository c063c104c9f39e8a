using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>A designers' aid that has an outside language service translate a notification's text.</summary>
public static partial class GeminiTranslationHelper
{
    private const string Endpoint = "v1beta/models/gemini-2.0-flash:generateContent";

    // The key goes in a header rather than in the address: addresses end up in logs and proxies, the key with them.
    private const string KeyHeader = "x-goog-api-key";

    static GeminiTranslationHelper() => App.OnShutdown(() => Address = "");

    /// <summary>
    /// The service's base address. None is built in, since the game itself reaches no outside service: a designer who
    /// wants the aid sets it. While it is empty, every request fails without leaving the machine.
    /// </summary>
    public static string Address { get; set; } = "";

    /// <summary>Hands the service's raw answer, or "[Error: …]", to <paramref name="onResult"/>.</summary>
    public static IEnumerator<Wait> Translate(
        string apiKey, string text, string targetLanguage, string? userPrompt, Action<string>? onResult)
    {
        Logger.Info($"[Gemini] Translate called: apiKey set={!string.IsNullOrEmpty(apiKey)}, text='{text}', " +
            $"targetLanguage='{targetLanguage}', userPrompt='{userPrompt}'");
        var (address, prompt) = (Address, Prompt(text, targetLanguage, userPrompt));
        var answer = Task.Run(() => Post(address, apiKey, prompt));
        yield return Wait.Until(() => answer.IsCompleted);

        var error = answer.IsCompletedSuccessfully ? null : answer.Exception?.InnerException?.Message ?? "timed out";
        if (error is not null) Logger.Error("[Gemini] HTTP Error: " + error);
        onResult?.Invoke(error is null ? answer.Result : $"[Error: {error}]");
    }

    public static string ExtractGeminiTranslation(string json)
    {
        try
        {
            var response = JsonConvert.DeserializeObject<GeminiResponse>(json);
            if (response is { candidates: [{ content.parts: [{ text: { } text }, ..] }, ..] }) return text;
        }
        catch (JsonException error)
        {
            Logger.Error("[Gemini] JSON parse error: " + error.Message);
        }
        return "[Parse error: No translation found]";
    }

    private static string Prompt(string text, string language, string? userPrompt) => string.IsNullOrEmpty(userPrompt)
        ? $"Translate the {text} to following {language}. Only give the translation as output. " +
            "This is a mobile game notification text. Make the translation accordingly."
        : userPrompt.Replace("{lang}", language).Replace("{text}", text);

    private static async Task<string> Post(string address, string apiKey, string prompt)
    {
        if (address == "") throw new HttpRequestException("No address is set for the translation service.");
        // Checked here because the HTTP library would quote a bad header, key and all, in its error.
        if (!Printable().IsMatch(apiKey)) throw new HttpRequestException("The key is empty or malformed.");

        // A redirect would carry the key's header to whichever host it names.
        using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });
        client.DefaultRequestHeaders.Add(KeyHeader, apiKey);
        var body = JsonConvert.SerializeObject(new { contents = new[] { new { parts = new[] { new Part(prompt) } } } });
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await client.PostAsync($"{address.TrimEnd('/')}/{Endpoint}", content);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    [GeneratedRegex(@"\A[!-~]+\z")]
    private static partial Regex Printable();
}
