/*
 * Tests WWWCached against a TCP listener on the loopback address that answers with raw HTTP text.
 * Fetch starts a download, accepts its connection, sends the given reply and then closes the line
 * or holds it open. Tests that need no reply call Execute or ExecuteAsync themselves. The text can
 * come from the network, the cache or the embedded file, and Host supplies the clock, the player
 * folder and the log that tell which way was taken.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vandrelle.Core.Tests;

public class DownloadTests : Stage
{
    private const string Embedded = "config/version.txt";
    /// <summary>
    /// The length counts UTF-8 bytes, not characters: ç takes two, so five characters make 6.
    /// </summary>
    private const string Good = "HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: 6\r\n\r\nçay\t1";

    /// <summary>
    /// Port 0 lets the system choose a free port, which is known only after Start; the address is
    /// therefore built after that call.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly string url;

    public DownloadTests()
    {
        server.Start();
        url = $"http://{server.LocalEndpoint}/sheet";
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("", true, "Error downloading: ")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\nhalf", true, "Error downloading: ")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\nhalf", false, "Error downloading: ")]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 4\r\n\r\noops", false, "Error downloading: ")]
    public async Task A_download_that_hangs_or_fails_ends_in_the_embedded_text(string reply, bool hangs, string warning)
    {
        // A line that hangs has to be ended by the short limit. The other replies must fail by
        // themselves, through the close after 4 of 99 promised bytes or through status 500.
        var fetch = new WWWCached(url, enableCached: true, Embedded, enableDownload: true) { DownloadTimeout = hangs ? 1 : 15 };
        Assert.Equal(Utilities.ReadVersion(), await Fetch(fetch, reply, hangs));
        Assert.StartsWith($"#WWWCache# {warning}", Assert.Single(Host.Warnings));
        Assert.False(fetch.HasCache());
    }

    [Fact]
    public async Task An_empty_download_is_the_text_and_neither_cached_nor_replaced_by_the_embedded_one()
    {
        var fetch = new WWWCached(url, enableCached: true, Embedded, enableDownload: true);
        Assert.Equal("", await Fetch(fetch, "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"));
        Assert.Equal("#WWWCache# Download contains empty response", Assert.Single(Host.Warnings));
        Assert.Contains(Host.Entries, entry => entry.Message == "Downloaded");
        Assert.DoesNotContain(Host.Entries, entry => entry.Message.EndsWith("Using embedded file", StringComparison.Ordinal));
        Assert.False(fetch.HasCache());
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://")]
    [InlineData("file:///etc/hostname")]
    public async Task So_does_an_address_that_is_no_web_address(string address) =>
        Assert.Equal(Utilities.ReadVersion(), await new WWWCached(address, false, Embedded, true).ExecuteAsync());

    [Fact]
    public async Task A_cached_copy_serves_for_exactly_one_day()
    {
        Assert.Equal("çay\t1", await Fetch(new WWWCached(url, true, null, true), Good));
        // With neither embedded text nor download, the cache is the only source left, so null
        // means the copy was too old. The copy is found because both objects use the same address.
        var offline = new WWWCached(url, enableCached: true, null, enableDownload: false);
        Host.UtcNow += TimeSpan.FromDays(1);
        Assert.Equal("çay\t1", await offline.ExecuteAsync());
        Host.UtcNow += TimeSpan.FromSeconds(1);
        Assert.Null(await offline.ExecuteAsync());

        // Presence is what counts here, not age: the copy just refused as too old is still
        // reported.
        Assert.True(offline.HasCache());
        WWWCached.ClearCacheAll();
        Assert.False(offline.HasCache());
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_does_not_lose_the_download()
    {
        Directory.CreateDirectory(Host.PlayerFolder);
        // A plain file now holds the name temp in the player folder, which makes the save fail
        // while the text still comes back.
        File.WriteAllText(Path.Combine(Host.PlayerFolder, "temp"), "in the way");
        Assert.Equal("çay\t1", await Fetch(new WWWCached(url, true, null, true), Good));
        Assert.Contains("Error saving to cache file", Assert.Single(Host.Warnings));
    }

    [Fact]
    public void With_downloading_off_nothing_is_asked_and_listeners_get_the_embedded_text()
    {
        List<string?> heard = [];
        var fetch = new WWWCached(url, false, Embedded, enableDownload: false);
        fetch.OnCompleted.Add(done => heard.Add(done.Result));
        fetch.Execute();
        Assert.Equal([Utilities.ReadVersion()], heard);
        // Listeners can read the text during the callback, but Result is null again once Execute
        // has returned.
        Assert.Equal((null, false), (fetch.Result, server.Pending()));
    }

    private async Task<string?> Fetch(WWWCached fetch, string reply, bool hangs = false)
    {
        // The download must start first, because accepting waits for its connection. If hangs is
        // true the socket stays open until the result is in; the waits of 10 s turn a stuck
        // download into a failed test.
        var result = fetch.ExecuteAsync();
        using var connection = await server.AcceptSocketAsync().WaitAsync(TimeSpan.FromSeconds(10));
        await connection.ReceiveAsync(new byte[4096]);
        await connection.SendAsync(Encoding.UTF8.GetBytes(reply));
        if (!hangs) connection.Close();
        return await result.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
