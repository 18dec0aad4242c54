using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Lays out the result popup: a frame with a headline, the level form (three stars over empty ones and
/// the level line) and the free-play form (three top-time lines and this win's time), Retry and Next.
/// The popup is shown a little above the centre, so its veil is shifted back to cover the screen.
/// </summary>
public static class PopupLayout
{
    public static PopupView Build(Scene scene)
    {
        var offset = new Vector2(ResultPopupBase.ShownPosition.X, ResultPopupBase.ShownPosition.Y);
        var panel = scene.CreatePanel("Popup");
        panel.Panel!.SpanWidth(VirtualScreen.Height + 2 * offset.Y);
        ShellLayout.Dim(scene, panel, offset);
        var frame = ShellLayout.Frame(scene, panel, Vector2.Zero, new Vector2(860, 980));
        ShellLayout.Heading(scene, frame, "Headline", "You won!", new Vector2(0, 390), 70);

        var stars = scene.CreateUi("Stars", frame);
        var level = ShellLayout.Heading(scene, stars, "Level", "", new Vector2(0, 280), 56);
        var star = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 210f, i == 1 ? 140f : 110f);
            UiKit.Image(scene, stars, $"Empty star {i + 1}", UiPictures.StarEmpty, at, new Vector2(160, 160));
            star[i] = UiKit.Image(scene, stars, $"Star {i + 1}", UiPictures.Star, at, new Vector2(160, 160));
        }

        var top = scene.CreateUi("TopScore", frame);
        ShellLayout.Heading(scene, top, "Best times", "Best times", new Vector2(0, 290), 50);
        var lines = new Label[3];
        for (int i = 0; i < 3; i++)
            // A slot not yet won keeps this placeholder, so the first popups do not show a blank list.
            lines[i] = ShellLayout.Line(scene, top, $"Top {i + 1}", $"TOP {i + 1}   –", new Vector2(0, 200 - i * 70f)).Label!;
        var yours = ShellLayout.Heading(scene, top, "YourScore", "", new Vector2(0, -40), 52).Label!;

        var retry = UiKit.Button(scene, frame, "Retry", "Retry", new Vector2(0, -200), new Vector2(360, 120));
        var next = UiKit.Button(scene, frame, "Next", "Next", new Vector2(0, -350), new Vector2(360, 120));
        return new PopupView(panel, frame, stars, star, top, lines, yours, level.Label!, retry, next);
    }
}
