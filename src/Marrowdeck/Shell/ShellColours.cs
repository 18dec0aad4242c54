using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The few colours the shell's screens share.</summary>
public static class ShellColours
{
    public static readonly Rgba Gold = new(240, 206, 120);
    public static readonly Rgba Ink = new(38, 48, 44);
    public static readonly Rgba Cream = new(236, 240, 232);
}
