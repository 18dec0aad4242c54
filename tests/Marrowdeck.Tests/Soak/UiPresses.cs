using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Soak;

/// <summary>Random input any scene can take: presses on the buttons in view, keys, taps and swipes anywhere.</summary>
public static class UiPresses
{
    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.C, Key.H, Key.N, Key.Z, Key.Y, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter];

    /// <summary>Presses one of the buttons on screen that take presses now; false when there is none.</summary>
    public static bool PressButton(HeadlessHost host, Random random)
    {
        var buttons = host.Scene.Nodes.Where(OnScreen).ToList();
        if (buttons.Count == 0) return false;
        host.Click(buttons[random.Next(buttons.Count)]);
        return true;
    }

    private static bool OnScreen(Node n)
    {
        if (n.Button is not { Interactable: true } || !n.IsUi || !n.ActiveInHierarchy) return false;
        var p = n.WorldPosition;
        return MathF.Abs(p.X) <= VirtualScreen.Width / 2f && MathF.Abs(p.Y) <= VirtualScreen.Height / 2f;
    }

    /// <summary>A key, now and then with Ctrl held (Ctrl+Z is undo, Ctrl+Y and Ctrl+Shift+Z redo).</summary>
    public static void PressKey(HeadlessHost host, Random random)
    {
        Engine.Input.Control = random.Next(4) == 0;
        Engine.Input.Shift = random.Next(4) == 0;
        host.PressKey(Keys[random.Next(Keys.Length)]);
        Engine.Input.Control = false;
        Engine.Input.Shift = false;
    }

    /// <summary>A press and release at one point of the screen, or a drag across it over a few frames.</summary>
    public static void Touch(HeadlessHost host, Random random)
    {
        var from = RandomPoint(random);
        var to = random.Next(2) == 0 ? from : RandomPoint(random);
        Engine.Input.PointerScreen = from;
        Engine.Input.PointerHeld = true;
        host.Step();
        for (int i = random.Next(0, 4); i > 0; i--)
        {
            Engine.Input.PointerScreen = Vector2.Lerp(from, to, 1f / (i + 1));
            host.Step();
        }
        Engine.Input.PointerScreen = to;
        Engine.Input.PointerHeld = false;
        host.Step();
    }

    private static Vector2 RandomPoint(Random random) =>
        new((float)random.NextDouble() * VirtualScreen.Width, (float)random.NextDouble() * VirtualScreen.Height);

    /// <summary>The input any scene takes, in a mix weighted towards its buttons.</summary>
    public static void Any(HeadlessHost host, Random random)
    {
        switch (random.Next(10))
        {
            case < 6:
                if (!PressButton(host, random)) Touch(host, random);
                break;
            case < 8:
                PressKey(host, random);
                break;
            default:
                Touch(host, random);
                break;
        }
    }
}
