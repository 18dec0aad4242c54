/*
 * Checks which rectangles Damage asks to redraw when one frame's draw items are compared with the
 * next. The tests build frames of 10 by 10 pictures told apart by texture id and place, pass them
 * through a fresh Damage, and look at the regions left in it.
 */
using Marrowdeck.Desktop.Rendering;
using Raylib_cs;

namespace Marrowdeck.Tests.Desktop;

public sealed class DamageTests
{
    private static DrawItem Card(uint texture, float x, float y) =>
        DrawItem.Picture(new Texture2D { Id = texture, Width = 10, Height = 10 }, new Rectangle(0, 0, 10, 10), new Rectangle(x, y, 10, 10), Color.White);

    private static List<Rectangle> Compare(DrawItem[] before, DrawItem[] now)
    {
        var damage = new Damage();
        damage.Compare([.. before], [.. now]);
        return damage.Regions;
    }

    [Fact]
    public void The_same_frame_again_is_no_damage_even_with_twin_items()
    {
        DrawItem[] frame = [Card(1, 0, 0), Card(2, 50, 0), Card(2, 50, 0), Card(3, 100, 0)];
        Assert.Empty(Compare(frame, frame));
    }

    [Fact]
    public void A_moved_item_damages_where_it_was_and_where_it_is()
    {
        var regions = Compare([Card(1, 0, 0), Card(2, 50, 0)], [Card(1, 0, 0), Card(2, 80, 40)]);
        // Sorting by X keeps the test independent of the order in which Regions lists the boxes.
        Assert.Equal([new Rectangle(50, 0, 10, 10), new Rectangle(80, 40, 10, 10)], regions.OrderBy(r => r.X));
    }

    [Fact]
    public void Added_removed_and_retinted_items_are_damaged_and_touching_boxes_merge()
    {
        var tinted = DrawItem.Picture(new Texture2D { Id = 1, Width = 10, Height = 10 }, new Rectangle(0, 0, 10, 10), new Rectangle(0, 0, 10, 10), Color.Gray);
        // The retinted card at 0,0 and the new one at 5,5 overlap, so they join into one box 15
        // wide and high; the removed card at 100 stays separate.
        var regions = Compare([Card(1, 0, 0), Card(2, 100, 0)], [tinted, Card(3, 5, 5)]);
        Assert.Equal([new Rectangle(0, 0, 15, 15), new Rectangle(100, 0, 10, 10)], regions.OrderBy(r => r.X));
    }

    [Fact]
    public void Two_overlapping_items_that_swap_order_are_redrawn()
    {
        var a = Card(1, 0, 0);
        var b = Card(2, 5, 0);
        // Neither card moves, but the strip from x 5 to 10 now shows the other one on top.
        var regions = Compare([a, b], [b, a]);
        Assert.Single(regions);
        Assert.True(Damage.Overlap(regions[0], new Rectangle(5, 0, 5, 10)), "the overlap is not redrawn");
    }
}
