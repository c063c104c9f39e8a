/*
 * Checks the translation helper's request, its answers and its errors against a small HTTP server
 * on the loopback address. A test points the helper's static Address at the server, Translate runs
 * the routine by stepping the host, and Serve reads one request and sends one fixed reply. The
 * server works on another thread, because stepping the host blocks the test's own.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Heliomark.GameServices.LocalNotificationSystem;

namespace Vandrelle.Tests.Services;

public sealed class TranslationHelperTests : IDisposable
{
    private const string Key = "open-sesame";

    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("200 OK")]
    [InlineData("403 Forbidden")]
    public async Task TheKeyTravelsInAHeaderAndStaysOutOfTheLog(string status)
    {
        // Port 0 lets the system pick a free one, so the address can be built only after Start.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        GeminiTranslationHelper.Address = $"http://{server.LocalEndpoint}/";
        var served = Task.Run(() => Serve(server, status, """{"candidates":[{"content":{"parts":[{"text":"Salut"}]}}]}"""));
        var answer = Translate(Key);

        var request = await served;
        Assert.StartsWith("POST /v1beta/models/gemini-2.0-flash:generateContent HTTP", request);
        Assert.Contains($"x-goog-api-key: {Key}\r\n", request);
        Assert.EndsWith("""{"contents":[{"parts":[{"text":"\"Hi\" in French"}]}]}""", request);
        Assert.DoesNotContain(host.Entries, entry => entry.Message.Contains(Key));
        // On success the routine hands back the raw JSON, which is parsed separately; on a refusal
        // it hands back the error text and logs one error.
        if (status == "200 OK") Assert.Equal("Salut", GeminiTranslationHelper.ExtractGeminiTranslation(answer));
        else Assert.Equal((true, 1), (answer.StartsWith("[Error: "), host.TakeErrors().Length));
    }

    [Theory]
    [InlineData("", Key)]
    [InlineData("http://127.0.0.1:9", Key + "\r\nX: 1")]
    public void WithoutAnAddressOrWithABadKeyItFailsCleanly(string address, string key)
    {
        GeminiTranslationHelper.Address = address;
        Assert.StartsWith("[Error: ", Translate(key));
        Assert.DoesNotContain(Key, Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// Well-formed JSON without a text is quiet, while text that is not JSON also logs an error.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"candidates":[{"content":{"parts":[]}}]}""", 0)]
    [InlineData("<html>", 1)]
    public void AnAnswerWithoutATranslationSaysSo(string json, int errors)
    {
        Assert.Equal("[Parse error: No translation found]", GeminiTranslationHelper.ExtractGeminiTranslation(json));
        Assert.Equal(errors, host.TakeErrors().Length);
    }

    private static string Serve(TcpListener server, string status, string body)
    {
        using var client = server.AcceptTcpClient();
        using var stream = client.GetStream();
        var request = "";
        // Reads byte by byte up to the brackets that close the request's JSON, or to the end of
        // the stream. Waiting for the end alone would hang, as the client keeps the connection
        // open for the reply.
        while (!request.EndsWith("}]}]}", StringComparison.Ordinal) && stream.ReadByte() is >= 0 and var next)
            request += (char)next;
        // The length counts characters, which equals the bytes only while the body is plain ASCII.
        stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return request;
    }

    private string Translate(string key)
    {
        string? answer = null;
        var owner = Scene.Add(new SceneObject()).Add(new Owner());
        // The routine moves only when the host steps, and the answer stays null if the callback is
        // never called, which fails the type check below.
        var routine = owner.StartRoutine(
            GeminiTranslationHelper.Translate(key, "Hi", "French", "\"{text}\" in {lang}", text => answer = text));
        while (routine.IsRunning) host.Step();
        return Assert.IsType<string>(answer);
    }

    private sealed class Owner : Component;
}
