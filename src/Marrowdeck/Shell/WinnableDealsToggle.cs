using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The settings panel's "Winnable deals only" row: its tick shows the stored choice, and a press turns it over.</summary>
public sealed class WinnableDealsToggle(SoundPlayer sound, WinnableSetting setting)
{
    public const string Caption = "Winnable deals only";

    public required Image Box { get; init; }

    public void Show() => Box.Picture = setting.IsOn ? UiPictures.TickOn : UiPictures.TickOff;

    public void OnClick()
    {
        sound.PlayButton(true);
        setting.IsOn = !setting.IsOn;
        Show();
    }
}
