using System.Globalization;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The home screen's "Play deal…" popup: digits typed into its number field, Backspace taking the last one
/// back, Enter or the play button opening the deal. An empty field or a number outside the deal range says
/// so and the popup stays open; the close button or the back key (through the scene manager) cancels.
/// </summary>
public sealed class DealNumberPopup : IFrameUpdate
{
    public const string EmptyMessage = "Type a deal number.";
    public const string RangeMessage = "Deals run from 1 to 2147483647.";

    // One digit more than the largest number, so a number past the range can be typed and refused.
    private const int MaxDigits = 11;

    private readonly ScreenManagerBase _manager;
    private string _digits = "";

    public DealNumberPopup(Scene scene, ScreenManagerBase manager, Node node, Label field, Label message)
    {
        _manager = manager;
        Node = node;
        Field = field;
        Message = message;
        scene.AddUpdate(this);
    }

    public Node Node { get; }
    public Label Field { get; }
    public Label Message { get; }

    public bool IsVisible => Node.Active;

    public string Digits => _digits;

    public void Show()
    {
        _manager.Sound.PlayButton(true);
        SetDigits("");
        Message.Text = "";
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public void OnCloseClick()
    {
        _manager.Sound.PlayButton(true);
        Hide();
    }

    public void Update(float deltaTime)
    {
        if (!IsVisible) return;
        var input = Engine.Input;
        for (int d = 0; d <= 9; d++)
            if (input.Consume(Key.Digit0 + d)) Type(d);
        if (input.Consume(Key.Backspace)) TakeBack();
        // A focused button of the popup takes Enter first, through the keyboard's button focus.
        if (input.Consume(Key.Enter)) Play();
    }

    public void Type(int digit)
    {
        if (_digits.Length < MaxDigits) SetDigits(_digits + (char)('0' + digit));
    }

    public void TakeBack()
    {
        if (_digits.Length > 0) SetDigits(_digits[..^1]);
    }

    /// <summary>Opens the typed deal; a field that holds no deal number keeps the popup open with a word why.</summary>
    public void Play()
    {
        if (_digits.Length == 0)
        {
            Message.Text = EmptyMessage;
            return;
        }
        if (!long.TryParse(_digits, NumberStyles.None, CultureInfo.InvariantCulture, out long number) || !DealNumbers.IsValid(number))
        {
            Message.Text = RangeMessage;
            return;
        }
        _manager.Sound.PlayButton(true);
        Hide();
        _manager.PlayDeal((int)number);
    }

    private void SetDigits(string digits)
    {
        _digits = digits;
        Field.Text = digits.Length == 0 ? "_" : digits;
    }
}
