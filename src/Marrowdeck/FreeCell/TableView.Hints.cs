using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class TableView
{
    /// <summary>The hint button: hint and undo go grey until the hints have been shown.</summary>
    public void ShowHint()
    {
        PlayScreen.ActiveHintButton(false);
        Model.HandleCheckHint();
    }

    public void HandleShowHint(List<Hint> list)
    {
        _hinting = true;
        ShowAllHint([.. list], 0, ++_hintRun);
    }

    /// <summary>
    /// A flight that lands while hints are showing (the hint was asked for while it flew) ends them: they were
    /// worked out on the board before it. The hinted cards stop, and the hint and undo buttons come back.
    /// </summary>
    private void EndHints()
    {
        if (!_hinting) return;
        DropHints();
        PlayScreen.ActiveHintButton(true);
    }

    /// <summary>Ends the hint sequence without giving anything back: the game is over or starts anew.</summary>
    private void DropHints()
    {
        _hinting = false;
        _hintRun++;
        foreach (int v in m_Hint) Cards[v].Halt();
        HideHint();
    }

    /// <summary>
    /// Plays hint i and then the ones after it; with none at all, the no-moves notice. A hint into an empty
    /// column or free cell lights that slot and goes straight on; any other flies its run there and back.
    /// </summary>
    private void ShowAllHint(List<Hint> list, int i, int run)
    {
        if (run != _hintRun) return;
        if (list.Count == 0) PlayScreen.ShowTextEnd();
        if (i >= list.Count)
        {
            _hinting = false;
            PlayScreen.ActiveHintButton(true);
            EnablekAllCard();
            return;
        }
        BlockAllCard();
        var hint = list[i];
        int d = hint.ListDes[0];
        if (d < GameDataF.TOTAL_COLLUM && Model.Collums[d].Count == 0)
        {
            BG[d].ShowHint();
            ShowAllHint(list, i + 1, run);
            return;
        }
        HideHint();
        Audio.PlayShowHint(true);
        CardFlights.FlyHint(Cards, hint.ListCard, hint.ListPos[0], GameDataF.CARD_RATIO, GameDataF.DEPT, GameDataF.TOTALCARD_INCOLLUM,
            HintFlight, m_Hint);
        // The next hint follows on the clock, not on a card's flight: a carry under way when the hint was
        // asked for may take its cards over, and the hint and undo buttons would never come back.
        Engine.Tweens.DelayedCall(HintFlight, () =>
        {
            if (run != _hintRun) return;
            SetDefaultCardHint(hint.ListCard);
            ShowAllHint(list, i + 1, run);
        });
    }

    /// <summary>The hinted cards go back to rest with their borders off; one carried or flying elsewhere meanwhile is left to that.</summary>
    public void SetDefaultCardHint(List<int> cards)
    {
        foreach (int v in cards)
        {
            Cards[v].HideHint();
            m_Hint.Remove(v);
            if (!Cards[v].IsAnimating && !Result.Contains(v)) SettleCard(v);
        }
    }

    /// <summary>Every hint border and every slot highlight off.</summary>
    public void HideHint()
    {
        foreach (int v in m_Hint) Cards[v].HideHint();
        m_Hint.Clear();
        foreach (var bg in BG) bg.HideHint();
    }
}
