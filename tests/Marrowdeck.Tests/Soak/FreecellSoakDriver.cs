using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Tests.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// The FreeCell scene with its whole shell: mostly <see cref="FreecellShellActions"/> (card play, the HUD's
/// controls, the popups and menus, the developer keys, the back key), otherwise any button in view, any key
/// and stray presses and swipes. Every card always lies in exactly one slot; once things settle exactly one
/// screen is in view, all 52 pieces lie where the model has them (unless the ring is up) and the stored game
/// reads back.
/// </summary>
public sealed class FreecellSoakDriver : ISceneSoakDriver
{
    private FreecellSceneHarness _scene = null!;
    private int _shellActions;
    private int _wins;
    private int _rings;
    private int _stalledRings;

    public string Scene => FreecellSolitaireScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubScene.Name];

    public void Opened(HeadlessHost host) => _scene = new FreecellSceneHarness(host);

    public string Summary => $"{_shellActions} shell and card actions, {_wins} results shown, {_rings} rings started, {_stalledRings} settles found a ring stalled";

    public void Act(HeadlessHost host, Random random)
    {
        bool result = _scene.Popup.IsVisible, ring = _scene.Table.isShowAnimation;
        if (random.Next(100) < 80)
        {
            FreecellShellActions.Act(_scene, random);
            _shellActions++;
        }
        else UiPresses.Any(host, random);
        if (!result && _scene.Popup.IsVisible) _wins++;
        if (!ring && _scene.Table.isShowAnimation) _rings++;
    }

    public void CheckStep() => _scene.Board.AssertEachCardOnce();

    public void CheckSettled()
    {
        FreecellShellActions.AssertOneScreen(_scene);
        _scene.Board.AssertEachCardOnce();
        // A developer win pressed while a new deal is on its way lets that deal land over the ring, which
        // then waits for New Game: the pieces are checked once a game is on the table again.
        if (!_scene.Table.isShowAnimation) _scene.Board.AssertSettled();
        else if (!_scene.Table.circle.IsRunning) _stalledRings++;
        var store = _scene.Host.Store;
        if (store.HasKey(SavedGameF.DATA_GAMEF))
            Assert.True(SavedGameF.TryParse(store.GetString(SavedGameF.DATA_GAMEF), out _), "the stored game does not read back");
    }
}
