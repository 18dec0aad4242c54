using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Soak;

/// <summary>Pointer gestures every card soak makes on its table.</summary>
public static class SoakGestures
{
    /// <summary>A drag from <paramref name="from"/> that ends anywhere on the table, often over no slot at all.</summary>
    public static void DragAway(HeadlessHost host, Vector2 from, Random random)
    {
        var to = new Vector2((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 16 - 8));
        host.Drag(from, to, random.Next(1, 5));
    }

    /// <summary>A press at <paramref name="from"/> carried a little way, <paramref name="during"/> asked for meanwhile, then carried on and let go.</summary>
    public static void CarryDuring(HeadlessHost host, Vector2 from, Action during)
    {
        host.Down(from);
        host.Move(from + new Vector2(0.5f, -0.5f));
        during();
        host.Move(from + new Vector2(1f, -1f));
        host.Up(from + new Vector2(1f, -1f));
    }
}
