/*
 * Lays out the opening consent panel from top to bottom: the felt, the title, a card with the
 * privacy notice, then two buttons. Build creates one ConsentScreen and hands its methods to the
 * buttons as click handlers, so this code only places widgets and what a press does is decided
 * there.
 */
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The opening screen: what the app keeps and shows, the privacy policy, and the accept button.</summary>
public static class ConsentScene
{
    public const string Name = "Consent";

    /// <summary>
    /// One entry per printed row, broken by hand to suit the card; the empty entry still takes a
    /// row and so leaves a gap between paragraphs.
    /// </summary>
    private static readonly string[] Notice =
    [
        "Marrowdeck keeps your settings, level records,",
        "best times and games in progress on this",
        "computer only.",
        "",
        "Between games it shows cards for its own",
        "games. Nothing is sent anywhere and",
        "nothing is tracked.",
    ];

    public static void Build(Scene scene)
    {
        UiPictures.Register();
        var consent = new ConsentScreen();
        var root = scene.CreatePanel("Consent");
        UiKit.ScreenWide(scene, root, "Table", UiPictures.Table, Vector2.Zero, VirtualScreen.Height);
        UiKit.Text(scene, root, "Title", AppInfo.Name, new Vector2(0, 640), 120, ShellColours.Gold, bold: true);
        UiKit.Text(scene, root, "Subtitle", "Classic  ·  Spider  ·  FreeCell", new Vector2(0, 520), 48);

        var card = ShellLayout.Frame(scene, root, new Vector2(0, 40), new Vector2(920, 760));
        ShellLayout.Heading(scene, card, "Heading", "Your privacy", new Vector2(0, 290));
        // Rows step down 58 from 170, so the seven entries end at 170 - 6 * 58 = -178; a longer
        // notice runs further down the card.
        for (int i = 0; i < Notice.Length; i++)
            ShellLayout.Line(scene, card, $"Line {i}", Notice[i], new Vector2(0, 170 - i * 58), 40);

        UiKit.Button(scene, root, "PrivacyButton", "Privacy Policy", new Vector2(0, -520), new Vector2(520, 130), consent.OnButtonPrivacyClick);
        UiKit.Button(scene, root, "AcceptButton", "Accept", new Vector2(0, -700), new Vector2(520, 150), consent.OnButtonAcceptClick, fontSize: 56);
    }
}
