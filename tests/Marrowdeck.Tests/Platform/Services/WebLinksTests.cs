using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

[Collection(SceneCollection.Name)]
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
        var old = WebLinks.Opener;
        var oldSink = Log.Sink;
        var seen = new List<string>();
        WebLinks.Opener = seen.Add;
        Log.Sink = _ => { };
        try
        {
            Assert.Equal(opened, WebLinks.Open(url));
            Assert.Equal(opened ? 1 : 0, seen.Count);
        }
        finally
        {
            WebLinks.Opener = old;
            Log.Sink = oldSink;
        }
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var old = WebLinks.Opener;
        var oldSink = Log.Sink;
        var log = new List<string>();
        WebLinks.Opener = _ => throw new InvalidOperationException("no opener");
        Log.Sink = log.Add;
        try
        {
            Assert.False(WebLinks.Open("https://example.org"));
            Assert.Single(log);
        }
        finally
        {
            WebLinks.Opener = old;
            Log.Sink = oldSink;
        }
    }
}
