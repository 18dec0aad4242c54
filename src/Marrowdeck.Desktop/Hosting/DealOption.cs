using System.Globalization;
using Marrowdeck.App;
using Marrowdeck.Cards;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>--deal N: open deal N of the game --scene names, or of Classic when no scene is named.</summary>
public static class DealOption
{
    public const string Description = "Open deal N of the game named by --scene (Classic when no scene is named).";

    private static readonly string[] GameScenes = [ClassicSolitaireScene.Name, SpiderSolitaireScene.Name, FreecellSolitaireScene.Name];

    /// <summary>The problem with the value, or null with the deal and the scene to open it in (the checked scene when none).</summary>
    public static string? Check(string? deal, string? scene, out int? number, out string? dealScene)
    {
        number = null;
        dealScene = null;
        if (deal == null) return null;
        if (!long.TryParse(deal, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || !DealNumbers.IsValid(n))
            return $"--deal takes a deal number from {DealNumbers.First} to {DealNumbers.Last}, not '{deal}'";
        string name = scene ?? ClassicSolitaireScene.Name;
        if (!GameScenes.Contains(name))
            return $"--deal opens a deal of a game: name one with --scene ({string.Join(", ", GameScenes)})";
        number = (int)n;
        dealScene = name;
        return null;
    }
}
