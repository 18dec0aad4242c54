using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class TableView
{
    /// <summary>The hint button: hint and undo go grey until the hints have been shown.</summary>
    public void ShowHint()
    {
        _screen.EnableHintButtons(false);
        Board.FindHints();
    }

    /// <summary>Plays the hints one after another; with none at all, the no-moves notice.</summary>
    public void ShowHints(IReadOnlyList<Hint> hints)
    {
        if (hints.Count == 0) _screen.ShowNoMovesNotice();
        Hints.Play(hints);
    }

    /// <summary>
    /// A hint into an empty column or free cell lights that slot and goes straight on; any other flies its run
    /// there, and the hint player brings it back on the clock.
    /// </summary>
    protected override HintStep ShowOneHint(Hint hint)
    {
        CloseInput();
        int d = hint.Destinations[0];
        if (d < Piles.ColumnsAndCells && Board.Slots.IsEmpty(d))
        {
            Markers[d].ShowHighlight();
            return HintStep.Skipped;
        }
        HideHints();
        _sound.HintShown();
        CardFlights.FlyHint(Pieces, hint.Cards, hint.Landings[0], Layout.FanStep, CarryDepth, HintDepth, HintFlight, Hinted);
        return HintStep.Flown;
    }

    /// <summary>The hinted cards go back to rest with their borders off; one carried or flying elsewhere meanwhile is left to that.</summary>
    protected override void PutHintBack(Hint hint)
    {
        foreach (int v in hint.Cards)
        {
            Pieces[v].HideHint();
            Hinted.Remove(v);
            if (!Pieces[v].IsAnimating && !Held.Contains(v)) Settle(v);
        }
    }

    protected override void HintsPlayed()
    {
        _screen.EnableHintButtons(true);
        OpenInputWhenLanded();
    }

    /// <summary>
    /// A flight that lands while hints are showing (the hint was asked for while it flew) ends them: they were
    /// worked out on the board before it. The hinted cards stop, and the hint and undo buttons come back.
    /// </summary>
    private void EndHints()
    {
        if (!Hints.IsPlaying) return;
        DropHints();
        _screen.EnableHintButtons(true);
    }

    /// <summary>Ends the hint sequence without giving anything back: the game is over or starts anew.</summary>
    private void DropHints()
    {
        Hints.Stop();
        foreach (int v in Hinted) Pieces[v].Halt();
        HideHints();
    }

    /// <summary>Every hint border and every slot highlight off.</summary>
    public void HideHints()
    {
        HideHintBorders();
        foreach (var marker in Markers) marker.HideHighlight();
    }
}
