/*
 * Adds a deal-number button to a home screen and builds the popup it opens. Build lays out the
 * popup's nodes first, then passes the field and message labels to a DealNumberPopup, connects the
 * Play and Close buttons to it and stores it on the manager as well as returning it.
 */
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>A home screen's "Play deal…" button and the popup it opens, centred over the home screen like the other popups.</summary>
public static class DealPopupMenu
{
    public const string ButtonCaption = "Play deal…";

    /// <summary>The entry, a small home button at <paramref name="at"/>, and its popup.</summary>
    public static DealNumberPopup Build(Scene scene, ScreenManagerBase manager, Node home, Vector2 at)
    {
        // The button's click handler captures this variable, not its present null, so the popup
        // must be assigned before the first click can arrive.
        DealNumberPopup? popup = null;
        UiKit.Button(scene, home, "PlayDealButton", ButtonCaption, at, MenuLayout.SmallButton, () => popup!.Show(), fontSize: 40);

        var node = ShellLayout.ChildPopup(scene, home, "PlayDealPopUp");
        ShellLayout.Frame(scene, node, new Vector2(0, 60), new Vector2(820, 640));
        ShellLayout.Heading(scene, node, "Title", "Play a deal", new Vector2(0, 300));
        ShellLayout.Line(scene, node, "Hint", "Type its number and press Enter.", new Vector2(0, 210), 38);
        UiKit.Image(scene, node, "FieldBack", UiPictures.White, new Vector2(0, 100), new Vector2(560, 110), new Rgba(0, 0, 0, 60));
        var field = ShellLayout.Heading(scene, node, "Field", "_", new Vector2(0, 100), 64);
        var message = ShellLayout.Line(scene, node, "Message", "", new Vector2(0, 10), 36);
        // Play and Close are created without handlers because their target, the popup, needs the
        // labels laid out here first; the handlers are added once it exists.
        var play = UiKit.Button(scene, node, "Play", "Play", new Vector2(-180, -130), new Vector2(300, 120));
        var close = UiKit.Button(scene, node, "Close", "Close", new Vector2(180, -130), new Vector2(300, 120));

        popup = new DealNumberPopup(scene, manager, node, field.Label!, message.Label!);
        play.Button!.Click += popup.Play;
        close.Button!.Click += popup.OnCloseClick;
        manager.DealPopup = popup;
        return popup;
    }
}
