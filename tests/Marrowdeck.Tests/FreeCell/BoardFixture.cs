using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// A FreeCell board model on the 1080 × 1920 screen with 100 × 140 px cards, wired to a fake table and play
/// screen; cards are written in <see cref="CardNotation"/>.
/// </summary>
public sealed class BoardFixture
{
    public const string CardPicture = "test/freecell-card";

    public readonly FakeTableAndScreen Links = new();
    public readonly Board Model;

    public BoardFixture()
    {
        Pictures.Register(CardPicture, 100, 140);
        var template = Engine.Scene.CreateNode("freecell card template");
        template.LocalScale = new Vector3(Layout.TemplateScale, Layout.TemplateScale, 1);
        Model = new Board(Layout.Measure(CardPicture, template), new HeldRun(), Links, Links);
    }

    public Layout Layout => Model.Layout;

    /// <summary>Lays out slot <paramref name="slot"/> bottom first.</summary>
    public BoardFixture Slot(int slot, string cards)
    {
        var list = Model.Slots[slot];
        list.Clear();
        list.AddRange(CardNotation.Vs(cards));
        Model.Recount();
        return this;
    }
}
