using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's rating panel on the play screen. Its counter and its never-again flag live in the store, so
/// the panel comes back, or stays away, across restarts.
/// </summary>
public sealed class RateGamePopup
{
    private readonly RateView _view;

    public RateGamePopup(RateView view)
    {
        _view = view;
        view.RateNow.Button!.Click += OnRateNow;
        view.Later.Button!.Click += OnRemindMeLater;
        view.Never.Button!.Click += DontAskAgain;
    }

    public Node Rate => _view.Panel;

    private static IKeyValueStore Store => Engine.Store;

    /// <summary>
    /// A show request shows the panel when exactly three occasions have been counted; a count request
    /// counts one more. Once never-again is stored, neither does anything.
    /// </summary>
    public void OnShowRate(bool isShowRate)
    {
        if (Store.GetInt(ScreenManager.RatingDoneKey) != 0) return;
        // Play never stores a count below 0, so one is counted from 0 again; the count stops at the top of int.
        int r = Math.Max(0, Store.GetInt(ScreenManager.RatingCountKey));
        if (r == 3 && isShowRate)
        {
            Rate.Active = true;
            BringToFront(Rate);
            return;
        }
        if (!isShowRate && r < int.MaxValue) Store.SetInt(ScreenManager.RatingCountKey, r + 1);
    }

    /// <summary>The desktop has no store app, so the store page is opened on the web.</summary>
    public void OnRateNow()
    {
        WebLinks.Open(AppLinks.RateURL);
        Store.SetInt(ScreenManager.RatingDoneKey, 1);
        Rate.Active = false;
    }

    public void OnRemindMeLater()
    {
        Store.SetInt(ScreenManager.RatingDoneKey, 0);
        Store.SetInt(ScreenManager.RatingCountKey, 0);
        Rate.Active = false;
    }

    public void DontAskAgain()
    {
        Store.SetInt(ScreenManager.RatingDoneKey, 1);
        Rate.Active = false;
    }

    // The last child is drawn over its siblings and takes presses first.
    private static void BringToFront(Node node)
    {
        var parent = node.Parent;
        node.SetParent(null);
        node.SetParent(parent);
    }
}
