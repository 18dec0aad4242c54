namespace Marrowdeck.Shell;

/// <summary>What the key-help overlay lists for each kind of screen.</summary>
public static class KeyHelpLines
{
    private const string Help = "F1 or ?: show these keys";
    private const string FullScreen = "F11: full screen";

    /// <param name="stockKey">The stock's key and what it does, in a game that has a stock.</param>
    /// <param name="hasFoundations">Whether a double click sends a card to a foundation.</param>
    public static IReadOnlyList<string> Table(string? stockKey, bool hasFoundations)
    {
        var lines = new List<string>
        {
            "Arrows: move over the piles and cards",
            "Up, Down: choose how many cards in a column",
            "Enter or Space: take the cards, then put them down",
            "Enter twice on a card: send it where it can go",
            "Escape: put taken cards back, or go back",
        };
        if (stockKey != null) lines.Add(stockKey);
        if (hasFoundations) lines.Add("Double-click a card: send it to a foundation");
        lines.Add("Tab, Shift+Tab: move to the buttons and back");
        lines.Add("H: hint    N: new game    Ctrl+Z: undo    Ctrl+Y: redo");
        lines.Add(FullScreen);
        lines.Add(Help);
        return lines;
    }

    public static IReadOnlyList<string> Map() =>
    [
        "Left, Right: turn the pages",
        "Tab, Up, Down: move between levels",
        "Enter or Space: play the level",
        "Escape: back",
        FullScreen,
        Help,
    ];

    public static IReadOnlyList<string> Menu() =>
    [
        "Tab, Shift+Tab, arrows: move between buttons",
        "Enter or Space: press the button",
        "Escape: back",
        FullScreen,
        Help,
    ];
}
