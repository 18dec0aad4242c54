using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Tests.FreeCell;
using Marrowdeck.Tests.Klondike;
using Marrowdeck.Tests.Spider;
using FreeCellPiles = Marrowdeck.FreeCell.Piles;
using KlondikePiles = Marrowdeck.Klondike.Piles;
using SpiderPiles = Marrowdeck.Spider.Piles;

namespace Marrowdeck.Tests.Play;

/// <summary>
/// Play by keyboard in each game: the ring walks the piles in their order on screen, a run is taken and put
/// down by Enter as a drag would move it, and a drop the rules refuse puts it back.
/// </summary>
public sealed class KeyboardPlayTests
{
    /// <summary>A dealt game of each kind with its keyboard play reading the keys, and what the tests read of it.</summary>
    private sealed record Game(KeyDriver Keys, IReadOnlyList<CardPiece> Pieces, int Columns, Func<int, IReadOnlyList<int>> Column,
        Func<(int From, int To, int Card)> FirstMove);

    public static TheoryData<string> Games => ["Classic", "FreeCell", "Spider"];

    private static Game Deal(string name)
    {
        switch (name)
        {
            case "Classic":
                {
                    var g = new KlondikeGameHarness(3);
                    var keys = new KeyDriver(g.Host, Engine.Scene.Get<KeyboardPlay>(), g.Settle);
                    return new Game(keys, g.Table.Pieces, KlondikePiles.Columns, c => g.Board[c], () =>
                    {
                        var m = g.LegalMoves().First(m => KlondikePiles.IsColumn(m.Slot) && m.Destinations.Any(KlondikePiles.IsColumn));
                        return (m.Slot, m.Destinations.First(KlondikePiles.IsColumn), m.Place);
                    });
                }
            case "FreeCell":
                {
                    var g = new FreeCellGameHarness(3);
                    var keys = new KeyDriver(g.Host, new Marrowdeck.FreeCell.KeyboardPlay(g.Host.Scene, g.Table), g.Settle).ReadEveryFrame();
                    return new Game(keys, g.Table.Pieces, FreeCellPiles.Columns, c => g.Board[c], () =>
                    {
                        var m = g.LegalMoves().First(m => FreeCellPiles.IsColumn(m.Slot) && m.Destinations.Any(FreeCellPiles.IsColumn));
                        return (m.Slot, m.Destinations.First(FreeCellPiles.IsColumn), m.Place);
                    });
                }
            default:
                {
                    var g = new SpiderGameHarness(3);
                    var keys = new KeyDriver(g.Host, new Marrowdeck.Spider.KeyboardPlay(g.Host.Scene, g.Table), g.Settle).ReadEveryFrame();
                    return new Game(keys, g.Table.Pieces, SpiderPiles.Columns, c => g.Ids[c], () =>
                    {
                        var model = g.Model;
                        for (int c = 0; c < SpiderPiles.Columns; c++)
                        {
                            var destinations = new List<int>();
                            int k = model.Values[c].Count - 1;
                            model.Rules.FindDestinations(model.Values, model.LastValues, model.Values[c][k], destinations, c);
                            if (destinations.Count > 0) return (c, destinations[0], k);
                        }
                        throw new InvalidOperationException("The seeded deal has no move.");
                    });
                }
        }
    }

    private static Vector2 At(CardPiece piece) => new(piece.Node.WorldPosition.X, piece.Node.WorldPosition.Y);

    [Theory]
    [MemberData(nameof(Games))]
    public void Right_walks_the_columns_left_to_right_with_the_ring_on_each_top_card_and_wraps(string name)
    {
        var game = Deal(name);
        var kb = game.Keys.Keyboard;
        Assert.False(kb.IsRingShown);

        // The first key only shows the ring, on the leftmost column, where play starts.
        game.Keys.Press(Key.Right);
        Assert.True(kb.IsRingShown);
        var seen = new List<int>();
        for (int i = 0; i < game.Columns; i++)
        {
            var (pile, card) = kb.Focus;
            seen.Add(pile);
            Assert.Equal(game.Column(pile).Count - 1, card);
            Assert.Equal(At(game.Pieces[game.Column(pile)[^1]]), kb.RingAt);
            game.Keys.Press(Key.Right);
        }
        Assert.Equal(seen[0], kb.Focus.Pile);
        Assert.Equal(Enumerable.Range(0, game.Columns), seen.Order());
        var xs = seen.Select(c => At(game.Pieces[game.Column(c)[0]]).X).ToList();
        Assert.Equal(xs.Order(), xs);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_run_taken_and_put_down_by_keys_moves_as_a_drag_would(string name)
    {
        var game = Deal(name);
        var (from, to, card) = game.FirstMove();
        int id = game.Column(from)[card];
        int before = game.Column(to).Count;

        game.Keys.Move(from, to, card);

        Assert.False(game.Keys.Keyboard.IsHolding);
        Assert.Equal(id, game.Column(to)[before]);
        Assert.Equal(to, game.Pieces[id].Slot);
        Assert.Equal(At(game.Pieces[game.Column(to)[^1]]), game.Keys.Keyboard.RingAt);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_drop_the_rules_refuse_puts_the_run_back_where_it_lay(string name)
    {
        var game = Deal(name);
        var (from, to, card) = game.FirstMove();
        int id = game.Column(from)[card];
        var rest = At(game.Pieces[id]);
        // A column the move may not go to: the one after its legal destination that is neither source nor it,
        // and that refuses the card (each game's first move has few places to go).
        int wrong = Enumerable.Range(0, game.Columns).First(c => c != from && c != to && !Fits(game, c, id, name));

        game.Keys.Move(from, wrong, card);

        Assert.False(game.Keys.Keyboard.IsHolding);
        Assert.Equal(id, game.Column(from)[card]);
        Assert.Equal(rest, At(game.Pieces[id]));
    }

    /// <summary>Whether the card could go onto column <paramref name="c"/> by the game's rules, so that a refused drop is truly refused.</summary>
    private static bool Fits(Game game, int c, int id, string name)
    {
        var column = game.Column(c);
        if (column.Count == 0) return true;
        int top = game.Pieces[column[^1]].Value, value = game.Pieces[id].Value;
        return name == "Spider" ? CardValue.Rank(top) == CardValue.Rank(value) + 1 : CardFit.OnColumn(top, value);
    }
}
