namespace Marrowdeck.Play;

/// <summary>
/// A table's card input, with one meaning in every game: input is off until everything in flight has
/// landed. An action closes the gate as it starts and asks for it to open when it ends; it opens at once if
/// nothing is in flight, else on the first frame on which nothing is. A locked gate (the game is over, or a
/// new one is being set up) stays shut whatever is asked, until it is unlocked.
/// </summary>
/// <param name="inFlight">Whether any piece is still moving or turning.</param>
/// <param name="apply">Switches the pieces' (and the stock's) touch areas on or off.</param>
public sealed class InputGate(Func<bool> inFlight, Action<bool> apply)
{
    private bool _wanted;

    public bool IsOpen { get; private set; } = true;

    public bool IsLocked { get; private set; }

    /// <summary>An opening has been asked for and waits for the last flight to land.</summary>
    public bool IsWaiting => _wanted;

    /// <summary>An action starts: input is off now, and stays off until <see cref="OpenWhenLanded"/>.</summary>
    public void Close()
    {
        _wanted = false;
        IsOpen = false;
        apply(false);
    }

    /// <summary>The action has ended: input comes back once nothing is in flight.</summary>
    public void OpenWhenLanded()
    {
        if (IsLocked) return;
        _wanted = true;
        TryOpen();
    }

    /// <summary>The game is over or a new one is being set up: input stays off until <see cref="Unlock"/>.</summary>
    public void Lock()
    {
        IsLocked = true;
        Close();
    }

    /// <summary>Lifts the lock; input stays off until an opening is asked for.</summary>
    public void Unlock() => IsLocked = false;

    /// <summary>Called every frame: a waiting opening happens on the first frame with nothing in flight.</summary>
    public void Update() => TryOpen();

    private void TryOpen()
    {
        if (!_wanted || IsLocked || inFlight()) return;
        _wanted = false;
        IsOpen = true;
        apply(true);
    }
}
