namespace Marrowdeck.Platform;

/// <summary>
/// Picture ids of the shell's widgets with their natural size in pixels. The button and panel pictures
/// keep their rounded corners when stretched to another size.
/// </summary>
public static class UiPictures
{
    public const string Button = "ui/button";
    public const string ButtonRound = "ui/button-round";
    public const string Panel = "ui/panel";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star-empty";
    public const string Lock = "ui/lock";
    public const string TickOn = "ui/tick-on";
    public const string TickOff = "ui/tick-off";
    public const string SoundOn = "ui/sound-on";
    public const string SoundOff = "ui/sound-off";

    /// <summary>The keyboard's focus round a button; it keeps its corners at any size.</summary>
    public const string FocusRing = "ui/focus-ring";

    /// <summary>The felt of the card table, the size of the whole screen.</summary>
    public const string Table = "ui/table";

    /// <summary>A plain white square, for tinted bars and dimming overlays.</summary>
    public const string White = "ui/white";

    public static void Register()
    {
        Pictures.Register(Button, 360, 120);
        Pictures.Register(ButtonRound, 140, 140);
        Pictures.Register(Panel, 900, 1100);
        Pictures.Register(Star, 120, 120);
        Pictures.Register(StarEmpty, 120, 120);
        Pictures.Register(Lock, 96, 120);
        Pictures.Register(TickOn, 90, 90);
        Pictures.Register(TickOff, 90, 90);
        Pictures.Register(SoundOn, 120, 120);
        Pictures.Register(SoundOff, 120, 120);
        Pictures.Register(FocusRing, 360, 120);
        Pictures.Register(Table, VirtualScreen.PortraitWidth, VirtualScreen.Height);
        Pictures.Register(White, 16, 16);
    }
}
