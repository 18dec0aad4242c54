using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// What every game's table holds alike: its pieces, the game epoch that disowns an older game's steps, the
/// input gate that keeps card input off while a piece flies, the undo playback, the hint player with the
/// cards whose hint border is on, the run in hand, the win show and the card back. A game's table adds its
/// own deal, moves and finish, and says what input means on its board.
/// </summary>
public abstract class TableViewBase<TPiece, THint> : IFrameUpdate, ICardBackTable where TPiece : CardPiece
{
    private const float GatherFlight = 0.1f;
    protected const float HintFlight = 0.7f;
    protected const float MoveFlight = 0.08f;
    protected const float MoveFlightStep = 0.002f;

    protected TableViewBase(GameEpoch epoch)
    {
        Epoch = epoch;
        Gate = new InputGate(IsAnyPieceMoving, ApplyInput);
        Playback = new MovePlayback(epoch, Gate);
        Hints = new HintPlayer<THint>(epoch, HintFlight, ShowOneHint, PutHintBack, HintsPlayed);
    }

    public TPiece[] Pieces { get; protected set; } = [];

    /// <summary>The run in hand: the board model lifts it at a press, the table carries it and lets it go.</summary>
    public HeldRun Held { get; } = new();

    /// <summary>The card back of the next deal, written by the card-back settings.</summary>
    public int CardBack { get; set; }

    public bool IsShowingWin => Win.IsShowing;

    /// <summary>The number of the deal on the table; 0 while it is not known (a resumed game that kept none).</summary>
    public int DealNumber { get; protected set; }

    /// <summary>Picks the number of each new deal; the shell hands in its own choice (a proven deal, one asked for).</summary>
    public Func<int> ChooseDeal { get; set; } = DealNumbers.Random;

    protected GameEpoch Epoch { get; }

    /// <summary>Counts the games the table has started: it changes with every deal, resumed game and stop.</summary>
    public int Generation => Epoch.Current;

    /// <summary>Hints are being shown: a run may be out of its place for a moment.</summary>
    public bool IsHinting => Hints.IsPlaying;
    protected InputGate Gate { get; }
    protected MovePlayback Playback { get; }
    protected HintPlayer<THint> Hints { get; }
    protected WinShow Win { get; } = new();

    /// <summary>Cards whose hint border is on.</summary>
    protected List<int> Hinted { get; } = [];

    /// <summary>Takes the next deal's number from <see cref="ChooseDeal"/>; an invalid one is logged and replaced by a random one.</summary>
    protected int TakeDealNumber()
    {
        int number = ChooseDeal();
        if (!DealNumbers.IsValid(number))
        {
            Log.Warn($"Deal number {number} is out of range; a random deal is dealt instead.");
            number = DealNumbers.Random();
        }
        DealNumber = number;
        return number;
    }

    /// <summary>Input held off by an animation comes back on the first frame on which no piece moves.</summary>
    public virtual void Update(float deltaTime) => Gate.Update();

    /// <summary>The game is over or a new one is being set up: no card takes presses until <see cref="UnlockInput"/>.</summary>
    public void LockInput() => Gate.Lock();

    /// <summary>Input comes back once nothing is in flight; not while the cards fly through the win figure.</summary>
    public void UnlockInput()
    {
        if (IsShowingWin) return;
        Gate.Unlock();
        Gate.OpenWhenLanded();
    }

    public virtual void ChangeCardBack(int index)
    {
        CardBack = index;
        CardTable.ChangeBacks(Pieces, index);
    }

    /// <summary>The input gate's switch: which cards (and, in some games, the stock) take presses when input is on or off.</summary>
    protected abstract void ApplyInput(bool on);

    /// <summary>Shows one hint; the hint player brings a flown one back after its flight.</summary>
    protected abstract HintStep ShowOneHint(THint hint);

    protected abstract void PutHintBack(THint hint);

    /// <summary>The last hint has been shown, or the hints ended early.</summary>
    protected abstract void HintsPlayed();

    /// <summary>Every hinted card's border off.</summary>
    protected void HideHintBorders()
    {
        foreach (int v in Hinted) Pieces[v].HideHint();
        Hinted.Clear();
    }

    /// <summary>
    /// Every piece stops and flies to <paramref name="at"/> before a deal; <paramref name="gathered"/> runs
    /// when the last has landed, unless a newer game has begun meanwhile.
    /// </summary>
    protected void GatherPieces(Vector3 at, Action gathered)
    {
        var landed = Epoch.Guard(gathered);
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            piece.Halt();
            var flight = Engine.Tweens.Move(piece.Node, at, GatherFlight);
            if (i == Pieces.Length - 1) flight.OnComplete(landed);
        }
    }

    private bool IsAnyPieceMoving() => Array.Exists(Pieces, p => p.IsAnimating);
}
