using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Tests.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// The FreeCell scene with its whole shell: mostly <see cref="FreecellShellActions"/> (card play, the HUD's
/// controls, the popups and menus, the developer keys, the back key), otherwise any button in view, any key
/// and stray presses and swipes. Every card always lies in exactly one slot; once things settle exactly one
/// screen is in view, no ring is left up, all 52 pieces lie where the model has them once a game is on the
/// table, and the stored game reads back.
/// </summary>
public sealed class FreecellSoakDriver : ISceneSoakDriver
{
    private FreecellSceneHarness _scene = null!;
    private int _shellActions;
    private int _wins;
    private int _rings;

    public string Scene => FreecellSolitaireScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubScene.Name];

    public void Opened(HeadlessHost host) => _scene = new FreecellSceneHarness(host);

    public string Summary => $"{_shellActions} shell and card actions, {_wins} results shown, {_rings} rings started";

    public void Act(HeadlessHost host, Random random)
    {
        bool result = _scene.Popup.IsVisible, ring = _scene.Table.IsShowingWin;
        if (random.Next(100) < 80)
        {
            FreecellShellActions.Act(_scene, random);
            _shellActions++;
        }
        else UiPresses.Any(host, random);
        if (!result && _scene.Popup.IsVisible) _wins++;
        if (!ring && _scene.Table.IsShowingWin) _rings++;
    }

    public void CheckStep() => _scene.Board.AssertEachCardOnce();

    public void CheckSettled()
    {
        FreecellShellActions.AssertOneScreen(_scene);
        _scene.Board.AssertEachCardOnce();
        Assert.False(_scene.Table.IsShowingWin, "the ring has stopped without a new game");
        // Until the scene's first game is dealt or resumed the pieces wait at the origin for it, behind home.
        if (_scene.Manager.IsPlaying) _scene.Board.AssertSettled();
        // A scene opened with no game saved stores the key empty, until its first deal lands.
        string stored = _scene.Host.Store.GetString(SavedGame.Key);
        if (stored.Length > 0) Assert.True(SavedGame.TryParse(stored, out _), "the stored game does not read back");
    }
}
