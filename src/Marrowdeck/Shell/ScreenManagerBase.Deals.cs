namespace Marrowdeck.Shell;

/// <summary>
/// Where a game scene's deals come from: every level deals a proven deal, free play too while "Winnable deals
/// only" is on, from the pool of the setting the next deal is played in; the pool starts filling at scene start.
/// </summary>
public abstract partial class ScreenManagerBase
{
    /// <summary>The game's name among the solvers: "classic", "spider", "freecell".</summary>
    public abstract string DealGame { get; }

    /// <summary>The solver setting the next deal is played in: "draw1", "suits4" …; empty for a game without one.</summary>
    public virtual string DealSetting => "";

    /// <summary>The game's "Winnable deals only" choice.</summary>
    public abstract WinnableSetting Winnable { get; }

    /// <summary>The scene's pools of proven deals, set by its builder; without them every deal is a random one.</summary>
    public ProvenDealPools? Pools { get; set; }

    /// <summary>The pool the next proven deal comes from; null when no solver serves the setting.</summary>
    public ProvenDealPool? CurrentPool => Pools?.For(DealSetting);

    /// <summary>The deal chooser asks for proven deals in level mode and in free play while winnable deals only is on.</summary>
    private void WireDeals()
    {
        Deals.WantsProven = () => GameMode == GameMode.Levels || Winnable.IsOn;
        Deals.Proven = () => CurrentPool;
    }
}
