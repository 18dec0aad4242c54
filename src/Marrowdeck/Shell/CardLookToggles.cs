using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The card-look rows of a settings panel: their ticks show the stored look, and a press turns one flag
/// over. The window repaints every face from the store, so the cards on the table change at once.
/// </summary>
public sealed class CardLookToggles(SoundPlayer sound)
{
    public required Image FourColour { get; init; }
    public required Image LargeIndex { get; init; }

    public void Show()
    {
        var look = CardLook.Read(Engine.Store);
        FourColour.Picture = look.FourColour ? UiPictures.TickOn : UiPictures.TickOff;
        LargeIndex.Picture = look.LargeIndex ? UiPictures.TickOn : UiPictures.TickOff;
    }

    public void OnFourColourClick()
    {
        sound.PlayButton(true);
        CardLookSetting.ToggleFourColour();
        Show();
    }

    public void OnLargeIndexClick()
    {
        sound.PlayButton(true);
        CardLookSetting.ToggleLargeIndex();
        Show();
    }
}
