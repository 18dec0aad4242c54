using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class TableS
{
    /// <summary>The hint button: hints are searched for once everything has landed.</summary>
    public void ShowHint()
    {
        if (!MayLift || PlayScreen.IsPaused) return;
        PlayScreen.ActiveHintButton(false);
        Model.HandleCheckHint();
    }

    /// <summary>
    /// Shows the hints one after another. With none, the buttons come back and either the end-of-moves
    /// notice shows (the stock is used up) or the next stock row's first card is framed.
    /// </summary>
    public void HandleShowHint(List<HintS> hints)
    {
        if (hints.Count > 0)
        {
            _hinting = true;
            BlockClick();
            ShowAllHint([.. hints], 0);
            return;
        }
        PlayScreen.ActiveUI(true);
        if (CountDrawCards >= GameDataS.ROWS)
        {
            PlayScreen.ShowTextEnd();
            return;
        }
        int next = ComputeS.FirstOfRow(CountDrawCards);
        Cards[next].ShowHint();
        m_Hint.Add(next);
    }

    private void ShowAllHint(List<HintS> hints, int h)
    {
        if (h >= hints.Count)
        {
            EndHints();
            return;
        }
        Audio.PlayShowHint(true);
        var hint = hints[h];
        int d = hint.ListDes.Count > 0 ? hint.ListDes[0] : -1;
        if (d < 0 || Model.IndexDeck[d].Count == 0)
        {
            if (d >= 0) ShowHighlight(d, true);
            EndHints();
            return;
        }
        var slot = Model.PosDesDraw(d) with { Z = 0 };
        CardFlights.FlyHint(Cards, hint.ListCard, slot, GameDataS.CARD_RATIO_HEIGHT, GameDataS.DEPT, GameDataS.TOTALCARD_INCOLLUM,
            HintFlight, m_Hint);
        // The next hint follows on the clock, as the flights may be taken over.
        Later(HintFlight, () =>
        {
            foreach (int id in hint.ListCard)
            {
                Cards[id].HideHint();
                m_Hint.Remove(id);
            }
            SettleColumns();
            ShowAllHint(hints, h + 1);
        });
    }

    private void EndHints()
    {
        _hinting = false;
        SettleColumns();
        EnableClick();
        PlayScreen.ActiveUI(true);
    }

    private void ShowHighlight(int c, bool on)
    {
        var border = BG[c].Find(CardPiece.BorderName);
        if (border != null) border.Active = on;
    }

    /// <summary>Every hint frame off: the stock's, the hinted cards' and the column highlights.</summary>
    public void HideHint()
    {
        m_CardDraw.TurnOffShowHint();
        foreach (int id in m_Hint) Cards[id].HideHint();
        m_Hint.Clear();
        for (int c = 0; c < BG.Length; c++) ShowHighlight(c, false);
    }
}
