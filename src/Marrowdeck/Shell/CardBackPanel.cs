using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The card-back panel: one item per back, copied from a template at the panel's first frame, the chosen
/// one marked. A choice before any game only sets the back of the first deal; during a game it repaints now.
/// </summary>
public class CardBackPanel : ShellPanel, ICardBackScreen, IFrameUpdate
{
    private readonly ICardBackTable _table;
    private bool _started;

    public CardBackPanel(Scene scene, Node node, ScreenManagerBase manager, ICardBackTable table) : base(node)
    {
        Manager = manager;
        _table = table;
        scene.AddUpdate(this);
    }

    protected ScreenManagerBase Manager { get; }
    protected SoundPlayer Audio => Manager.Sound;

    public Panel Fade => Alpha;
    public required IReadOnlyList<string> CardBackPictures { get; init; }

    /// <summary>An item laid out in the scene: an image with a child "Mark"; copies go under the parent.</summary>
    public required Node ItemTemplate { get; init; }
    public required Node ItemParent { get; init; }

    /// <summary>Where copy i goes inside the parent.</summary>
    public required Func<int, Vector2> ItemPosition { get; init; }

    public List<CardBackChoice> Items { get; } = [];
    public bool IsPlayGame { get; private set; }
    public int ShownCardBack { get; private set; }

    /// <summary>Spider repaints at once even before a game; the others wait for the first deal.</summary>
    protected virtual bool RepaintAlways => false;

    public void Update(float deltaTime)
    {
        if (_started) return;
        _started = true;
        SetUp();
    }

    private void SetUp()
    {
        for (int i = 0; i < CardBackPictures.Count; i++)
        {
            var node = ItemTemplate.Clone(ItemParent, $"CardBack {i}");
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(ItemPosition(i), 0);
            node.Active = true;
            node.Image!.Picture = CardBackPictures[i];
            var item = new CardBackChoice(node, i, node.Image, node.Find("Mark")!);
            item.IsCheckedCard(false);
            node.Button ??= new Button { Size = node.Image.Size };
            node.Button.Click += () => OnCardBackClick(item);
            Items.Add(item);
        }
        ShownCardBack = Manager.GetCardBack();
        if (!InList(ShownCardBack)) return;
        Items[ShownCardBack].IsCheckedCard(true);
        _table.CardBack = ShownCardBack;
    }

    public void Show(bool isplaygame)
    {
        // Whether a game is on is the scene manager's to say, whatever the caller thought.
        IsPlayGame = Manager.IsPlaying;
        ShowPanel();
    }

    public void Hide() => HidePanel();

    public void OnCardBackClick(CardBackChoice? item)
    {
        Audio.PlayButton(true);
        if (item == null) return;
        if (InList(ShownCardBack)) Items[ShownCardBack].IsCheckedCard(false);
        item.IsCheckedCard(true);
        ShownCardBack = item.IndexCard;
        _table.CardBack = ShownCardBack;
        if (IsPlayGame || RepaintAlways) _table.ChangeCardBack(ShownCardBack);
        Manager.SetCardBack(ShownCardBack);
    }

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        Hide();
        var settings = Manager.Settings;
        settings?.Show(settings.OpenedFromGame);
    }

    private bool InList(int index) => index >= 0 && index < Items.Count;
}
