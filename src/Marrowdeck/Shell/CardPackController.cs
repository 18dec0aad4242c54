using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The card-back panel: one item per back, copied from a template at the panel's first frame, the chosen
/// one marked. A choice before any game only sets the back of the first deal; during a game it repaints now.
/// </summary>
public class CardPackController : PanelController, ICardPackScreen, IFrameUpdate
{
    private readonly ICardBackTable _table;
    private bool _started;

    public CardPackController(Scene scene, Node node, SceneManagerBase manager, ICardBackTable table) : base(node)
    {
        Manager = manager;
        _table = table;
        scene.AddUpdate(this);
    }

    protected SceneManagerBase Manager { get; }
    protected static AudioController Audio => AudioController.instance;

    public Panel CardBackController => Alpha;
    public required IReadOnlyList<string> CardBack { get; init; }

    /// <summary>An item laid out in the scene: an image with a child "Mark"; copies go under the parent.</summary>
    public required Node TemplateCardBack { get; init; }
    public required Node ParentItemCardBack { get; init; }

    /// <summary>Where copy i goes inside the parent.</summary>
    public required Func<int, Vector2> ItemPosition { get; init; }

    public List<CardBackValue> CardBackItemController { get; } = [];
    public bool IsPlayGame { get; private set; }
    public int PreCardBack { get; private set; }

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
        for (int i = 0; i < CardBack.Count; i++)
        {
            var node = TemplateCardBack.Clone(ParentItemCardBack, $"CardBack {i}");
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(ItemPosition(i), 0);
            node.Active = true;
            node.Image!.Picture = CardBack[i];
            var item = new CardBackValue(node, i, node.Image, node.Find("Mark")!);
            item.IsCheckedCard(false);
            node.Button ??= new Button { Size = node.Image.Size };
            node.Button.Click += () => OnCardBackClick(item);
            CardBackItemController.Add(item);
        }
        PreCardBack = Manager.GetCardBack();
        if (!InList(PreCardBack)) return;
        CardBackItemController[PreCardBack].IsCheckedCard(true);
        _table.cardBackIndex = PreCardBack;
    }

    public void ShowCardPack(bool isplaygame)
    {
        // Whether a game is on is the scene manager's to say, whatever the caller thought.
        IsPlayGame = Manager.isPlayGame;
        ShowPanel();
    }

    public void HideCardPack() => HidePanel();

    public void OnCardBackClick(CardBackValue? item)
    {
        Audio.PlayButton(true);
        if (item == null) return;
        if (InList(PreCardBack)) CardBackItemController[PreCardBack].IsCheckedCard(false);
        item.IsCheckedCard(true);
        PreCardBack = item.IndexCard;
        _table.cardBackIndex = PreCardBack;
        if (IsPlayGame || RepaintAlways) _table.ChangeCardBack(PreCardBack);
        Manager.SetCardBack(PreCardBack);
    }

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        HideCardPack();
        var settings = Manager.SettingController;
        settings?.ShowSetting(settings.IsPlayGame);
    }

    private bool InList(int index) => index >= 0 && index < CardBackItemController.Count;
}
