/*
 * Checks which addresses are handed to the opener and what happens when the opener throws. Opener
 * and Log.Sink are static, so each test sets both before calling Open.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class WebLinksTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_reach_the_opener(string? url, bool opened)
    {
        var seen = new List<string>();
        // Recording the address instead of opening it keeps the test from starting a browser and
        // shows that refused addresses never get this far.
        WebLinks.Opener = seen.Add;
        Log.Sink = _ => { };
        Assert.Equal(opened, WebLinks.Open(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var log = new List<string>();
        WebLinks.Opener = _ => throw new InvalidOperationException("no opener");
        Log.Sink = log.Add;
        Assert.False(WebLinks.Open("https://example.org"));
        Assert.Single(log);
    }
}
