using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// A shell panel: one UI node with a panel part, created with the scene and never destroyed.
/// Shown it sits at the origin, opaque and taking input; hidden it is transparent, inert and far away.
/// </summary>
public abstract class ShellPanel(Node node)
{
    public Node Node { get; } = node;

    public Panel Alpha => Node.Panel!;

    public bool IsVisible => Alpha.IsVisible;

    protected void ShowPanel() => Alpha.Show();

    protected void HidePanel() => Alpha.Hide();
}
