/*
 * Plays recorded moves on three plain pieces and logs each settling and the final landing. The
 * gate reads motion from the pieces themselves, and the playback closes it when flights start. The
 * landing callback asks for it to open again. The tests cover a normal landing, a halted flight, a
 * change of epoch and a move with no pieces.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Play;

public sealed class MovePlaybackTests
{
    private const float Flight = 0.1f;

    /// <summary>A piece with no game of its own: it stays where the flights put it.</summary>
    private sealed class PlainPiece(Node node) : CardPiece(node, ["face"], ["back"], 0)
    {
        public override void TakeSlotAnchor() { }
        public override void Reposition() { }
        public override void ResetForDeal() { }
        protected override void Pressed(Vector2 piece) { }
        protected override void Dragged(Vector2 pointer) { }
        protected override void Released(Vector2 piece) { }
    }

    private readonly List<CardPiece> _pieces = [];
    private readonly GameEpoch _epoch = new();
    private readonly InputGate _gate;
    private readonly MovePlayback _playback;
    private readonly List<string> _log = [];

    public MovePlaybackTests()
    {
        var scene = TweenScene.Load();
        for (int i = 0; i < 3; i++)
        {
            var node = scene.CreateNode($"piece {i}");
            node.AddSprite("face");
            node.Touch = new TouchArea { Size = Vector2.One };
            _pieces.Add(new PlainPiece(node));
        }
        // The gate looks at the list on each check, so a flight stopped by any means counts as
        // over.
        _gate = new InputGate(() => _pieces.Any(p => p.IsAnimating), _ => { });
        _playback = new MovePlayback(_epoch, _gate);
    }

    /// <summary>
    /// The target depends on a piece's order in the record and not on its id: Play(2, 0) sends
    /// piece 2 to x = 1 and piece 0 to x = 2.
    /// </summary>
    private void Play(params int[] ids) =>
        _playback.Play(_pieces, ids, (k, _) => new Vector3(k + 1, 0, 0), Flight, id => _log.Add($"settle {id}"), () =>
        {
            _log.Add("landed");
            _gate.OpenWhenLanded();
        });

    [Fact]
    public void Each_piece_settles_on_its_landing_and_the_last_ends_the_action()
    {
        Play(2, 0);
        Assert.False(_gate.IsOpen);
        TweenScene.Advance(Flight + 0.05);
        Assert.Equal(["settle 2", "settle 0", "landed"], _log);
        Assert.Equal(new Vector3(1, 0, 0), _pieces[2].Node.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 0), _pieces[0].Node.LocalPosition);
        Assert.True(_gate.IsOpen);
    }

    [Fact]
    public void Input_comes_back_when_a_flight_is_taken_over_and_its_landing_never_comes()
    {
        Play(1);
        // Halting ends the motion without a landing, so the callback that asks for the opening
        // never runs; the gate can open on Update only because the playback had already asked for
        // it.
        _pieces[1].Halt();
        _gate.Update();
        Assert.Empty(_log);
        Assert.True(_gate.IsOpen);
    }

    [Fact]
    public void Nothing_of_an_older_game_lands()
    {
        Play(1);
        // The epoch moves on in mid-flight, and the clock then passes the landing time to show
        // that neither callback fires.
        _epoch.Next();
        TweenScene.Advance(Flight + 0.05);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_record_that_moves_nothing_ends_at_once()
    {
        // With no flight to wait for, the final callback runs inside this call, so the clock is
        // not advanced.
        Play();
        Assert.Equal(["landed"], _log);
        Assert.True(_gate.IsOpen);
    }
}
