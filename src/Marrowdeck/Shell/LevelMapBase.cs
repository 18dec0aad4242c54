using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The level map as the three games share it: one map page in view, paged by a swipe (a mouse drag
/// counts) or the arrow keys, with two page boxes taking turns so the next page slides in as the old
/// one slides out, and a page indicator. A game's map adds what pressing a level does.
/// </summary>
public abstract class LevelMapBase : ShellPanel, IFrameUpdate
{
    /// <summary>How far a page box waits beside the page in view: past the screen's edge, whatever its width.</summary>
    public static float PageOffset => VirtualScreen.Width / 2f + 560f;

    private readonly Scene _scene;
    private bool _wasHeld;

    // A swipe is a press and a release both seen while swipes are accepted.
    private bool _touchBegan;

    // Counts the map's showings and hidings, so the half-second guard of an earlier showing does not
    // open a later one early.
    private int _showing;

    protected LevelMapBase(Scene scene, MapView view, ScreenManagerBase manager) : base(view.Panel)
    {
        _scene = scene;
        scene.Resized += KeepWaitingPageAside;
        Manager = manager;
        FirstPage = view.MapBox1;
        SecondPage = view.MapBox2;
        PageDots = view.MiniMap;
        view.Back.Button!.Click += OnBackClick;
        view.Previous.Button!.Click += () => OnPageArrowClick(false);
        view.NextPage.Button!.Click += () => OnPageArrowClick(true);
        foreach (var box in new[] { FirstPage, SecondPage })
            foreach (var level in box.CurrentLevelList) level.Map = this;
        scene.AddUpdate(this);
    }

    public ScreenManagerBase Manager { get; }

    public MapPage FirstPage { get; }
    public MapPage SecondPage { get; }

    /// <summary>The page indicator: one object per map, the one in view active.</summary>
    public Node[] PageDots { get; }

    public float PageSlideTime { get; set; } = 0.2f;

    /// <summary>Minimum sideways travel of a swipe, in pixels.</summary>
    public int SwipeDistance { get; set; } = 3;

    /// <summary>Number (1-based) of the map page in view.</summary>
    public int FocusLevel { get; private set; } = 1;

    public Vector2 PressedAt { get; private set; }

    /// <summary>Swipes may be recognised; off while a level button is handled.</summary>
    public bool AcceptsSwipes { get; set; } = true;

    /// <summary>Ready for the next swipe: from 0.5 s after the map opens and after each slide.</summary>
    public bool IsSwiping { get; private set; }

    public bool FirstPageInView { get; private set; } = true;
    public bool IsSliding { get; private set; }

    protected SoundPlayer Audio => Manager.Sound;

    public MapPage PageInView => FirstPageInView ? FirstPage : SecondPage;

    public void Show()
    {
        ShowPanel();
        FillPages();
        ShowPageDots();
        int showing = ++_showing;
        _scene.Tweens.DelayedCall(0.5f, () =>
        {
            if (showing == _showing) IsSwiping = true;
        });
    }

    /// <summary>A slide under way stops too: its end would accept swipes on the next showing at once.</summary>
    public void Hide()
    {
        HidePanel();
        AcceptsSwipes = true;
        IsSwiping = false;
        _showing++;
        _touchBegan = false;
        _scene.Tweens.Cancel(FirstPage.Node);
        _scene.Tweens.Cancel(SecondPage.Node);
        IsSliding = false;
    }

    /// <summary>The page of the first level not yet won (a level that never scored); only the pages there are count.</summary>
    public int CheckCurrentMap()
    {
        foreach (var (map, record) in Manager.RecordsInView())
            if (record.Score == 0) return map;
        // Every level has scored: the next-to-last page, but never before the first.
        return Math.Max(1, Math.Min(Manager.LevelRecords.Count, Manager.MapNumber) - 1);
    }

    public void FillPages()
    {
        int m = CheckCurrentMap();
        FocusLevel = m;
        FirstPageInView = true;
        FirstPage.InitData(m, RecordsOf(m));
        if (m < Manager.MapNumber) SecondPage.InitData(m + 1, RecordsOf(m + 1));
        else if (m > 1) SecondPage.InitData(Manager.MapNumber, RecordsOf(Manager.MapNumber));
        FirstPage.Node.LocalPosition = Vector3.Zero;
        SecondPage.Node.LocalPosition = new Vector3(PageOffset, 0, 0);
        Manager.CurrentMap = m;
    }

    /// <summary>The screen changed width: the page box not in view waits past the new edge, on the side it was.</summary>
    private void KeepWaitingPageAside()
    {
        if (IsSliding) return;
        var waiting = FirstPageInView ? SecondPage : FirstPage;
        float side = waiting.Node.LocalPosition.X < 0 ? -PageOffset : PageOffset;
        waiting.Node.LocalPosition = new Vector3(side, 0, 0);
    }

    private IReadOnlyList<LevelRecord> RecordsOf(int map) =>
        Manager.LevelRecords.TryGetValue(map, out var list) ? list : [];

    public void ShowPageDots()
    {
        foreach (var dot in PageDots) dot.Active = false;
        if (FocusLevel >= 1 && FocusLevel <= PageDots.Length) PageDots[FocusLevel - 1].Active = true;
    }

    /// <summary>Slides to the next map (isRight) or the previous one; refused mid-slide and past either end.</summary>
    public void OnPageArrowClick(bool isRight)
    {
        if (IsSliding) return;
        int next = FocusLevel + (isRight ? 1 : -1);
        if (next < 1 || next > Manager.MapNumber) return;
        IsSliding = true;
        FocusLevel = next;
        var incoming = FirstPageInView ? SecondPage : FirstPage;
        var outgoing = FirstPageInView ? FirstPage : SecondPage;
        float side = isRight ? PageOffset : -PageOffset;
        incoming.Node.LocalPosition = new Vector3(side, 0, 0);
        _scene.Tweens.Move(outgoing.Node, new Vector3(-side, 0, 0), PageSlideTime).OnComplete(OnPageSlid);
        incoming.InitData(FocusLevel, RecordsOf(FocusLevel));
        _scene.Tweens.Move(incoming.Node, Vector3.Zero, PageSlideTime).OnComplete(OnPageSlid);
        Audio.PlayCardPlaced();
        Manager.CurrentMap = FocusLevel;
        FirstPageInView = !FirstPageInView;
        ShowPageDots();
    }

    public void OnPageSlid()
    {
        IsSliding = false;
        IsSwiping = true;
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
        if (Engine.Input.WasPressed(Key.Right) && FocusLevel > 1) OnPageArrowClick(false);
        if (Engine.Input.WasPressed(Key.Left) && FocusLevel < Manager.MapNumber) OnPageArrowClick(true);
        if (!IsSwiping) return;
        float x = Engine.Input.PointerScreen.X;
        if (held && !_wasHeld)
        {
            PressedAt = Engine.Input.PointerScreen;
            _touchBegan = true;
        }
        if (held || !_wasHeld) return;
        // A press made before swipes were accepted would be measured from an older one.
        bool began = _touchBegan;
        _touchBegan = false;
        if (!began || !AcceptsSwipes) return;
        if (x >= PressedAt.X + SwipeDistance)
        {
            if (FocusLevel < 2) return;
            IsSwiping = false;
            OnPageArrowClick(false);
        }
        else if (x <= PressedAt.X - SwipeDistance && FocusLevel < Manager.MapNumber)
        {
            IsSwiping = false;
            OnPageArrowClick(true);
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
    public abstract void PlayLevel(LevelButton level);

    /// <summary>
    /// FreeCell and Spider: the level being played goes on as it stands (say, one resumed at start);
    /// any other open level is dealt anew, and so is any level while no game has been dealt in the scene.
    /// </summary>
    protected void PlayLevelKeepingGame(LevelButton level, PlayScreenBase play)
    {
        bool other = Manager.CurrentLevel != level.Level || !Manager.IsPlaying;
        Hide();
        play.ShowPlayGame();
        Manager.SelectLevel(level.Level);
        if (other) play.NewGame();
    }
}
