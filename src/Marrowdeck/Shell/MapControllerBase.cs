using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The level map as the three games share it: one map page in view, paged by a swipe (a mouse drag
/// counts) or the arrow keys, with two page boxes taking turns so the next page slides in as the old
/// one slides out, and a page indicator. A game's map adds what pressing a level does.
/// </summary>
public abstract class MapControllerBase : PanelController, IFrameUpdate
{
    /// <summary>How far a page box waits beside the page in view: past the screen's edge.</summary>
    public const float PageOffset = 1100f;

    private readonly Scene _scene;
    private bool _wasHeld;

    // A swipe is a press and a release both seen while swipes are accepted.
    private bool _touchBegan;

    // Counts the map's showings and hidings, so the half-second guard of an earlier showing does not
    // open a later one early.
    private int _showing;

    protected MapControllerBase(Scene scene, MapView view, SceneManagerBase manager) : base(view.Panel)
    {
        _scene = scene;
        Manager = manager;
        MapBox1 = view.MapBox1;
        MapBox2 = view.MapBox2;
        MiniMap = view.MiniMap;
        view.Back.Button!.Click += OnBackClick;
        view.Previous.Button!.Click += () => OnChangeMapClick(false);
        view.NextPage.Button!.Click += () => OnChangeMapClick(true);
        foreach (var box in new[] { MapBox1, MapBox2 })
            foreach (var level in box.CurrentLevelList) level.Map = this;
        scene.AddUpdate(this);
    }

    public SceneManagerBase Manager { get; }

    public MapBoxController MapBox1 { get; }
    public MapBoxController MapBox2 { get; }

    /// <summary>The page indicator: one object per map, the one in view active.</summary>
    public Node[] MiniMap { get; }

    public float TimeTween { get; set; } = 0.2f;

    /// <summary>Minimum sideways travel of a swipe, in pixels.</summary>
    public int OffSet { get; set; } = 3;

    /// <summary>Number (1-based) of the map page in view.</summary>
    public int _currentLevel { get; private set; } = 1;

    public Vector2 positon { get; private set; }

    /// <summary>Swipes may be recognised; off while a level button is handled.</summary>
    public bool isTouch { get; set; } = true;

    /// <summary>Ready for the next swipe: from 0.5 s after the map opens and after each slide.</summary>
    public bool _isTouch { get; private set; }

    public bool isShowMap1 { get; private set; } = true;
    public bool isBlockClick { get; private set; }

    protected static AudioController Audio => AudioController.instance;

    public MapBoxController BoxInView => isShowMap1 ? MapBox1 : MapBox2;

    public void ShowMap()
    {
        ShowPanel();
        InitData();
        ShowMiniMap();
        int showing = ++_showing;
        _scene.Tweens.DelayedCall(0.5f, () =>
        {
            if (showing == _showing) _isTouch = true;
        });
    }

    /// <summary>A slide under way stops too: its end would accept swipes on the next showing at once.</summary>
    public void HideMap()
    {
        HidePanel();
        isTouch = true;
        _isTouch = false;
        _showing++;
        _touchBegan = false;
        _scene.Tweens.Cancel(MapBox1.Node);
        _scene.Tweens.Cancel(MapBox2.Node);
        isBlockClick = false;
    }

    /// <summary>The page of the first level not yet won (a level that never scored); only the pages there are count.</summary>
    public int CheckCurrentMap()
    {
        foreach (var (map, record) in Manager.RecordsInView())
            if (record.Score == 0) return map;
        // Every level has scored: the next-to-last page, but never before the first.
        return Math.Max(1, Math.Min(Manager.AllMapData.Count, Manager.MapNumber) - 1);
    }

    public void InitData()
    {
        int m = CheckCurrentMap();
        _currentLevel = m;
        isShowMap1 = true;
        MapBox1.InitData(m, RecordsOf(m));
        if (m < Manager.MapNumber) MapBox2.InitData(m + 1, RecordsOf(m + 1));
        else if (m > 1) MapBox2.InitData(Manager.MapNumber, RecordsOf(Manager.MapNumber));
        MapBox1.Node.LocalPosition = Vector3.Zero;
        MapBox2.Node.LocalPosition = new Vector3(PageOffset, 0, 0);
        Manager.CurrentMap = m;
    }

    private IReadOnlyList<MapData> RecordsOf(int map) =>
        Manager.AllMapData.TryGetValue(map, out var list) ? list : [];

    public void ShowMiniMap()
    {
        foreach (var dot in MiniMap) dot.Active = false;
        if (_currentLevel >= 1 && _currentLevel <= MiniMap.Length) MiniMap[_currentLevel - 1].Active = true;
    }

    /// <summary>Slides to the next map (isRight) or the previous one; refused mid-slide and past either end.</summary>
    public void OnChangeMapClick(bool isRight)
    {
        if (isBlockClick) return;
        int next = _currentLevel + (isRight ? 1 : -1);
        if (next < 1 || next > Manager.MapNumber) return;
        isBlockClick = true;
        _currentLevel = next;
        var incoming = isShowMap1 ? MapBox2 : MapBox1;
        var outgoing = isShowMap1 ? MapBox1 : MapBox2;
        float side = isRight ? PageOffset : -PageOffset;
        incoming.Node.LocalPosition = new Vector3(side, 0, 0);
        _scene.Tweens.Move(outgoing.Node, new Vector3(-side, 0, 0), TimeTween).OnComplete(OnMoveComplete);
        incoming.InitData(_currentLevel, RecordsOf(_currentLevel));
        _scene.Tweens.Move(incoming.Node, Vector3.Zero, TimeTween).OnComplete(OnMoveComplete);
        Audio.PlaySoundSortCard();
        Manager.CurrentMap = _currentLevel;
        isShowMap1 = !isShowMap1;
        ShowMiniMap();
    }

    public void OnMoveComplete()
    {
        isBlockClick = false;
        _isTouch = true;
    }

    public void Update(float deltaTime)
    {
        bool held = Engine.Input.PointerHeld;
        // A hidden map is far off screen and pages nothing.
        if (IsVisible) ReadPaging(held);
        _wasHeld = held;
    }

    // The arrows move the pages the way a finger would: right shows the map before, left the map after.
    private void ReadPaging(bool held)
    {
        if (Engine.Input.WasPressed(Key.Right) && _currentLevel > 1) OnChangeMapClick(false);
        if (Engine.Input.WasPressed(Key.Left) && _currentLevel < Manager.MapNumber) OnChangeMapClick(true);
        if (!_isTouch) return;
        float x = Engine.Input.PointerScreen.X;
        if (held && !_wasHeld)
        {
            positon = Engine.Input.PointerScreen;
            _touchBegan = true;
        }
        if (held || !_wasHeld) return;
        // A press made before swipes were accepted would be measured from an older one.
        bool began = _touchBegan;
        _touchBegan = false;
        if (!began || !isTouch) return;
        if (x >= positon.X + OffSet)
        {
            if (_currentLevel < 2) return;
            _isTouch = false;
            OnChangeMapClick(false);
        }
        else if (x <= positon.X - OffSet && _currentLevel < Manager.MapNumber)
        {
            _isTouch = false;
            OnChangeMapClick(true);
        }
    }

    /// <summary>Makes the level after a won one current, with its map and record; the pages are rebuilt at the next show.</summary>
    public void NextLevel() => Manager.SelectLevel(Manager.CurrentLevel);

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        Manager.OnButtonBackNativeClick();
    }

    /// <summary>A level button was pressed on an open level.</summary>
    public abstract void PlayLevel(LevelController level);

    /// <summary>
    /// FreeCell and Spider: the level being played goes on as it stands (say, one resumed at start);
    /// any other open level is dealt anew, and so is any level while no game has been dealt in the scene.
    /// </summary>
    protected void PlayLevelKeepingGame(LevelController level, PlayGameControllerBase play)
    {
        bool other = Manager.CurrentLevel != level.Level || !Manager.isPlayGame;
        HideMap();
        play.ShowPlayGame();
        Manager.SelectLevel(level.Level);
        if (other) play.NewGame();
    }
}
