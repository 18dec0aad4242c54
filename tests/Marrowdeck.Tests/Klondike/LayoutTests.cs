/*
 * Checks the sizes and anchors the layout works out for a 1080 × 1920 screen, and the deal that
 * fills the columns. Expected figures are in world units of 100 pixels, so the screen spans -5.4
 * to 5.4 across and -9.6 to 9.6 up. Most tests read the layout of the fixture's model; the
 * background test measures one of its own to fit a camera.
 */
using System.Numerics;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Klondike;

public sealed class LayoutTests
{
    private readonly BoardFixture _board = new();
    private Board Model => _board.Model;

    [Fact]
    public void Metrics_on_the_1080_wide_screen_leave_a_clear_gap_between_columns()
    {
        Assert.Equal(1.242f, Model.Layout.CardScale, tolerance: 1e-4);
        Assert.Equal(1.242f, Model.Layout.CardWidth, tolerance: 1e-4);
        Assert.Equal(1.7388f, Model.Layout.CardHeight, tolerance: 1e-4);
        Assert.Equal(Model.Layout.CardHeight, Model.Layout.RowHeight);
        Assert.Equal(Model.Layout.CardHeight / 3.5f, Model.Layout.FanStep, tolerance: 1e-5);
        Assert.Equal(Model.Layout.CardWidth / 3f, Model.Layout.WasteFanStep, tolerance: 1e-5);
        // Seven cards take 7 × 1.242 = 8.694 of the 10.8 width, and the 2.106 left over is shared
        // by eight gaps.
        Assert.Equal(0.26325f, Model.Layout.ColumnGap, tolerance: 1e-4);
    }

    [Theory]
    [InlineData(800, 1.6875f)]    // narrower than the screen: enlarged to overfill it by a quarter
    [InlineData(2000, 1f)]        // already wide enough: left as it is
    public void The_background_is_enlarged_to_overfill_the_width_but_never_shrunk(float widthPx, float scale)
    {
        Pictures.Register("test/background", widthPx, 1920);
        var background = Engine.Scene.CreateNode("background").AddSprite("test/background");
        var template = Engine.Scene.CreateNode("template");
        template.LocalScale = new Vector3(Layout.TemplateScale);
        var camera = new Camera { HalfHeight = 1 };
        Layout.Measure(BoardFixture.CardPicture, template).FitCamera(camera, background);

        // An 800 pixel picture is 8 units wide, and 1.25 × 10.8 / 8 = 1.6875. For 2000 pixels the
        // same sum gives 0.675, which would shrink it, so the scale stays 1.
        Assert.Equal(new Vector3(scale, scale, 1), background.LocalScale);
        Assert.Equal(9.6f, camera.HalfHeight);
    }

    [Fact]
    public void Seven_columns_and_eight_gaps_fill_the_width_with_the_top_row_over_them()
    {
        var p = Model.Layout.SlotAnchors;
        float w = Model.Layout.CardWidth, gap = Model.Layout.ColumnGap;
        Assert.Equal(-5.4f, p[0].X - w / 2 - gap, tolerance: 1e-4);
        Assert.Equal(5.4f, p[6].X + w / 2 + gap, tolerance: 1e-4);
        for (int c = 1; c < 7; c++) Assert.Equal(w + gap, p[c].X - p[c - 1].X, tolerance: 1e-4);
        for (int d = 0; d < 4; d++)
        {
            Assert.Equal(p[d].X, p[7 + d].X);
            Assert.Equal(9.6f - Model.Layout.CardHeight, p[7 + d].Y, tolerance: 1e-4);
        }
        // Columns start 1.2 card heights below the top row, which leaves a fifth of a card clear
        // between the two.
        Assert.Equal(9.6f - 2.2f * Model.Layout.CardHeight, p[3].Y, tolerance: 1e-4);
        Assert.Equal(p[6].X, Model.Layout.StockAnchor.X, tolerance: 1e-4);
        Assert.Equal(p[5].X, Model.Layout.WasteAnchor.X, tolerance: 1e-4);
        Assert.Equal(p[7].Y, Model.Layout.StockAnchor.Y);
        Assert.Equal(p[7].Y, Model.Layout.WasteAnchor.Y);
        Assert.Equal(Model.Layout.StockAnchor, Model.Layout.AnchorOf(11));
        // Slot 12 is the waste, yet AnchorOf answers with the stock's anchor for it; where waste
        // cards rest is told by WasteAnchor.
        Assert.Equal(Model.Layout.StockAnchor, Model.Layout.AnchorOf(12));
    }

    [Fact]
    public void The_deal_lays_one_to_seven_cards_with_all_but_the_top_face_down()
    {
        var deck = Enumerable.Range(0, 52).Reverse().ToArray();
        // A leftover foundation card shows that Reset clears the slots before the deal.
        _board.Slot(8, "A0");
        Model.Reset();
        Model.Deal(deck);

        for (int c = 0; c < 7; c++)
        {
            // Column c starts after the 1 + 2 + … + c cards of the columns before it: column 3
            // takes deck places 6 to 9, with the last one face up.
            int s = c * (c + 1) / 2;
            Assert.Equal(deck[s..(s + c + 1)], Model.Slots[c]);
            Assert.Equal(c, Model.FaceDown[c]);
            Assert.Equal(deck[s + c], Model.Slots.Top(c));
        }
        for (int f = 7; f < 11; f++) Assert.Empty(Model.Slots[f]);
        Assert.True(Model.AwaitsFirstTouch);
    }
}
