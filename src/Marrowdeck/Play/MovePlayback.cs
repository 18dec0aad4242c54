using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// Plays a recorded move on screen once the board has applied it: backwards for an undo, and forwards, from
/// the same record, for a redo. The pieces the record names fly to the places the game gives them; each
/// settles on its own landing (a quick second action may take one of them over in flight, and the others
/// must not wait for it), and when the last has landed the action is done. Input is off meanwhile and comes
/// back once nothing is in flight, also when a carry or another action has taken a flight over and its
/// landing never comes. Nothing of an older game lands.
/// </summary>
public sealed class MovePlayback(GameEpoch epoch, InputGate gate)
{
    /// <param name="pieces">The table's pieces.</param>
    /// <param name="ids">The pieces that move, in the record's order.</param>
    /// <param name="target">Where the k-th of them flies (k, piece number).</param>
    /// <param name="duration">Each flight's time.</param>
    /// <param name="settle">Lays a landed piece to rest.</param>
    /// <param name="landed">After the last landing, or at once when nothing flies; none when the game has nothing to add.</param>
    public void Play(IReadOnlyList<CardPiece> pieces, IReadOnlyList<int> ids, Func<int, int, Vector3> target, float duration,
        Action<int> settle, Action? landed = null)
    {
        gate.Close();
        for (int k = 0; k < ids.Count; k++)
        {
            int id = ids[k];
            bool last = k == ids.Count - 1;
            var piece = pieces[id];
            piece.Halt();
            Engine.Tweens.Move(piece.Node, target(k, id), duration).OnComplete(epoch.Guard(() =>
            {
                settle(id);
                if (last) landed?.Invoke();
            }));
        }
        if (ids.Count == 0) landed?.Invoke();
        gate.OpenWhenLanded();
    }
}
