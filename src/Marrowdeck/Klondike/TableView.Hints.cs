using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class TableView
{
    public void ShowHint()
    {
        _play.EnableHintButtons(false);
        Board.FindHints();
    }

    /// <summary>
    /// Plays the hints one after another. With no hint at all the stock lights up, or, when the game is
    /// lost, the lose popup shows and the cards stay locked.
    /// </summary>
    public void ShowHints(List<Hint> hints)
    {
        if (hints.Count == 0)
        {
            if (Board.IsLost())
            {
                _play.ShowLose();
                LockInput();
                return;
            }
            Stock.ShowHint();
        }
        Hints.Play(hints);
    }

    protected override HintStep ShowOneHint(Hint hint)
    {
        CloseInput();
        _sound.HintShown();
        CardFlights.FlyHint(Pieces, hint.Cards, hint.Landings[0], Layout.FanStep, Layout.LiftDepth, Piles.Dealt, HintFlight, Hinted);
        return HintStep.Flown;
    }

    /// <summary>The hinted cards go back to rest with their borders off.</summary>
    protected override void PutHintBack(Hint hint)
    {
        foreach (int v in hint.Cards)
        {
            Pieces[v].HideHint();
            Hinted.Remove(v);
            Settle(v);
        }
    }

    protected override void HintsPlayed()
    {
        _play.EnableHintButtons(true);
        OpenInputWhenLanded();
    }

    public void HideHint()
    {
        Stock.HideHint();
        HideHintBorders();
    }
}
