using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>The table's hint display: each hinted run flies to its destination and back, one after another.</summary>
public sealed partial class Table
{
    public void ShowHint()
    {
        PlayScreen.ActiveHintButton(false);
        Model.HandleCheckHint();
    }

    public void HandleShowHint(List<Hint> list) => ShowAllHint([.. list], 0);

    /// <summary>
    /// Plays hint i and then the ones after it. With no hint at all the stock lights up, or, when the game is
    /// lost, the lose popup shows and the cards stay blocked.
    /// </summary>
    private void ShowAllHint(List<Hint> list, int i)
    {
        if (list.Count == 0)
        {
            if (Model.CheckLose())
            {
                PlayScreen.ShowLose();
                BlockAllCard();
                return;
            }
            m_CardDraw.ShowHintDraw();
        }
        if (i >= list.Count)
        {
            PlayScreen.ActiveHintButton(true);
            EnableClick();
            return;
        }
        BlockClick();
        Audio.PlayShowHint(true);
        var hint = list[i];
        CardFlights.FlyHint(Cards, hint.ListCard, hint.ListPos[0], GameData.CARD_RATIO, GameData.DEPT, GameData.TOTALCARD_INCOLLUM,
            HintFlight, m_Hint);
        // The next hint follows on the clock, not on a card's flight: a carry under way when the hint was
        // asked for takes its cards over, and the hint and undo buttons would never come back.
        Engine.Tweens.DelayedCall(HintFlight, () =>
        {
            SetDefaultCardHint(hint.ListCard);
            ShowAllHint(list, i + 1);
        });
    }

    /// <summary>The hinted cards go back to rest with their borders off.</summary>
    public void SetDefaultCardHint(List<int> cards)
    {
        foreach (int v in cards)
        {
            Cards[v].HideHint();
            m_Hint.Remove(v);
            SettleCard(v);
        }
    }

    public void HideHint()
    {
        m_CardDraw.TurnOffShowHint();
        foreach (int v in m_Hint) Cards[v].HideHint();
        m_Hint.Clear();
    }
}
