using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Klondike scene in its start-up order: the scene manager and its panels, the layout measured
/// on the screen, the stock, the table (with its board model) and the menus, and then the manager's steps
/// before the first frame. The loading panel runs first and ends on the home screen.
/// </summary>
public static class ClassicSolitaireScene
{
    public const string Name = "ClassicSolitaire";

    public static void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = ClassicScreens.Build(scene);
        // Kept in the scene for the tools that drive a scene the engine built from its name.
        scene.Add(manager);
        scene.Add<ScreenManagerBase>(manager);
        var play = manager.PlayGameController!;
        var sound = manager.Sound;

        var felt = CardTableParts.Felt(scene, "Background");
        var cardTemplate = CardTableParts.CardTemplate(scene, "CardTemplate", CardPictures.Back(0), Layout.TemplateScale);
        var layout = Layout.Measure(CardPictures.Face(0), cardTemplate);

        var epoch = new GameEpoch();
        var stock = new Stock(StockNode(scene), CardPictures.EmptyStock, CardPictures.Backs, layout, sound, epoch);
        var marker = scene.CreateNode("SlotTemplate").AddSprite(CardPictures.ColumnMarker);
        marker.Active = false;
        var templates = new PieceTemplates(cardTemplate, marker, CardPictures.Faces, CardPictures.Backs, CardPictures.FoundationMarker);
        var table = new TableView(scene, layout, templates, stock, play, sound, epoch)
        {
            CardBack = CardPackMenu.StoredBack(manager),
        };
        play.Table = table;
        table.ChooseDeal = manager.Deals.Next;
        var keyboard = new Klondike.KeyboardPlay(scene, table);
        play.Keyboard = keyboard;
        scene.Add<Play.KeyboardPlay>(keyboard);
        TableFit.Follow(scene, layout, felt, table.LayOutAgain);
        play.Solver = LiveSolvers.Watch(scene, table, () => play.DrawMode == Klondike.DrawMode.ThreeCards ? 3 : 1);

        manager.Loading = ClassicMenus.BuildLoading(scene, manager);
        ClassicMenus.BuildHome(scene, manager);
        ClassicMenus.BuildSettings(scene, manager, play);
        ClassicMenus.BuildCardPack(scene, manager, table);
        StatisticsMenu.Build(scene, manager);

        ProvenDeals.Attach(manager);

        manager.Start();
    }

    private static Node StockNode(Scene scene)
    {
        var node = scene.CreateNode("Stock").AddSprite(CardPictures.Back(0));
        node.Touch = new TouchArea { Size = Pictures.WorldSizeOf(CardPictures.Back(0)) };
        CardTableParts.Halo(scene, node, CardPiece.BorderName, CardPictures.SlotHighlight);
        return node;
    }
}
