using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class TableView
{
    /// <summary>The hint button: hints are searched for once everything has landed.</summary>
    public void ShowHint()
    {
        if (!MayLift || PlayScreen.IsPaused) return;
        PlayScreen.EnableHintButtons(false);
        Board.ShowHints();
    }

    /// <summary>
    /// Shows the hints one after another. With none, the buttons come back and either the end-of-moves
    /// notice shows (the stock is used up) or the next stock row's first card is framed.
    /// </summary>
    public void PlayHints(List<Hint> hints)
    {
        if (hints.Count > 0)
        {
            Gate.Close();
            Hints.Play(hints);
            return;
        }
        PlayScreen.EnableButtons(true);
        if (RowsDealt >= Piles.Rows)
        {
            PlayScreen.ShowNoMovesNotice();
            return;
        }
        int next = Piles.FirstOfRow(RowsDealt);
        Pieces[next].ShowHint();
        Hinted.Add(next);
    }

    /// <summary>
    /// A hint's run flies to the slot below its first destination. A destination that is an empty column is
    /// lit instead, and the hints end there.
    /// </summary>
    protected override HintStep ShowOneHint(Hint hint)
    {
        _sound.HintShown();
        int d = hint.Destinations.Count > 0 ? hint.Destinations[0] : -1;
        if (d < 0 || Board.Ids.IsEmpty(d))
        {
            if (d >= 0) ShowHighlight(d, true);
            return HintStep.Ended;
        }
        var slot = Board.SlotBelow(d) with { Z = 0 };
        CardFlights.FlyHint(Pieces, hint.Ids, slot, Layout.FaceUpStep, LiftDepth, HintDepth, HintFlight, Hinted);
        return HintStep.Flown;
    }

    /// <summary>The hinted run goes back to rest, its borders off.</summary>
    protected override void PutHintBack(Hint hint)
    {
        foreach (int id in hint.Ids)
        {
            Pieces[id].HideHint();
            Hinted.Remove(id);
        }
        SettleColumns();
    }

    protected override void HintsPlayed()
    {
        SettleColumns();
        Gate.OpenWhenLanded();
        PlayScreen.EnableButtons(true);
    }

    private void ShowHighlight(int c, bool on)
    {
        var border = ColumnMarkers[c].Find(CardPiece.BorderName);
        if (border != null) border.Active = on;
    }

    /// <summary>Every hint frame off: the stock's, the hinted cards' and the column highlights.</summary>
    public void HideHint()
    {
        Stock.HideHint();
        HideHintBorders();
        for (int c = 0; c < ColumnMarkers.Length; c++) ShowHighlight(c, false);
    }
}
