namespace Marrowdeck.Cards;

/// <summary>
/// A table's side of its win figure. From its start until it is stopped the figure owns every piece: the
/// start takes the pieces from whatever moved them (a deal, the gathering before one, a move, a finish),
/// whose landings then never come, and the table skips any deal that falls due meanwhile, since the
/// figure ends in a new game of its own. So a win figure leads to one new game, whatever the timing.
/// </summary>
public sealed class WinShow
{
    /// <summary>The figure has started and has not been stopped: no deal may start or land.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The figure is about to start: every piece stops where it is, without its landing.</summary>
    public void Begin(IEnumerable<CardPiece> pieces)
    {
        IsShowing = true;
        foreach (var piece in pieces) piece.Halt();
    }

    public void End() => IsShowing = false;
}
