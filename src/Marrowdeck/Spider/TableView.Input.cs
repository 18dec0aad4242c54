using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>The table's card and stock input around actions; card turns, brightness, folds and backs.</summary>
public sealed partial class TableView
{
    /// <summary>The input gate's switch: on, the cards lying in columns and the stock take presses; off, nothing does. A gesture already begun goes on.</summary>
    protected override void ApplyInput(bool on)
    {
        if (on)
        {
            foreach (var ids in Board.Ids.All)
                foreach (int id in ids) Pieces[id].SetTouchable(true);
        }
        else
        {
            foreach (var piece in Pieces) piece.SetTouchable(false);
        }
        Stock.Enable(on);
    }

    /// <summary>A run has been lifted: cards, stock and buttons wait for its release.</summary>
    public void Lift(IEnumerable<int> run)
    {
        Held.Take(run);
        Gate.Close();
        PlayScreen.EnableButtons(false);
    }

    /// <summary>An action starts flying: cards, stock and buttons wait for it to land.</summary>
    private void BeginAction()
    {
        _busy = true;
        Gate.Close();
        PlayScreen.EnableButtons(false);
    }

    /// <summary>The action has ended: the buttons come back, and input once nothing flies.</summary>
    private void EndAction()
    {
        _busy = false;
        Gate.OpenWhenLanded();
        PlayScreen.EnableButtons(true);
    }

    /// <summary>Whether drag events of piece <paramref name="id"/> reach the board: not after a press that folded a column.</summary>
    public void ForwardDrags(int id, bool on) => Pieces[id].ForwardsDrags = on;

    /// <summary>Column places <paramref name="f"/> up to <paramref name="s"/> − 1 are greyed (they cannot be lifted), the rest of the column full colour.</summary>
    public void DimColumn(List<int> ids, int f, int s)
    {
        for (int k = 0; k < ids.Count; k++) Pieces[ids[k]].ShowLiftable(k < f || k >= s);
    }

    /// <summary>The face-up cards of a column go at once to their places for its fold state, keeping their depth.</summary>
    public void LayOutFaceUp(int c, List<int> ids, int f)
    {
        for (int k = f; k < ids.Count; k++)
        {
            var piece = Pieces[ids[k]];
            if (piece.IsAnimating && !piece.IsTurning) continue;
            var node = piece.Node;
            var at = Board.CardPosition(c, k);
            node.LocalPosition = new Vector3(at.X, at.Y, node.LocalPosition.Z);
        }
    }

    /// <summary>Turns a card face up: it narrows to nothing, shows its face, and widens again.</summary>
    public void TurnUp(int id) => Pieces[id].TurnOver(true, TurnUpHalf, Layout.CardScale);

    /// <summary>Turns a card face down again, for an undo.</summary>
    public void TurnDown(int id) => Pieces[id].TurnOver(false, TurnDownHalf, Layout.CardScale);

    public override void ChangeCardBack(int index)
    {
        base.ChangeCardBack(index);
        Stock.SetCardBack(index);
    }
}
