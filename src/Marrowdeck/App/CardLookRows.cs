using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The settings card's two card-look rows, with tick boxes like the play settings'.</summary>
public static class CardLookRows
{
    /// <summary>Lays the rows at heights <paramref name="fourColourY"/> and <paramref name="largeIndexY"/>; the stored flags are checked first.</summary>
    public static CardLookToggles Build(Scene scene, Node card, SoundPlayer sound, float fourColourY, float largeIndexY)
    {
        CardLookSetting.Check();
        CardLookToggles? toggles = null;
        var fourColour = MenuLayout.TickRow(scene, card, "FourColourBox", "Four-colour deck", fourColourY, () => toggles!.OnFourColourClick(), ticked: false);
        var largeIndex = MenuLayout.TickRow(scene, card, "LargeIndexBox", "Large rank and suit", largeIndexY, () => toggles!.OnLargeIndexClick(), ticked: false);
        toggles = new CardLookToggles(sound) { FourColour = fourColour, LargeIndex = largeIndex };
        toggles.Show();
        return toggles;
    }
}
