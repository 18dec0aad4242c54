using System.Diagnostics.CodeAnalysis;

namespace Marrowdeck.Platform;

/// <summary>
/// Runs a reader over a stored value so that nothing it throws gets out: the value comes from outside the
/// program, and damage no check foresaw (a lone surrogate that JSON cannot transcode, say) must be refused
/// like any other damage instead of ending the game.
/// </summary>
public static class StoredValue
{
    /// <summary>Reads <paramref name="text"/>; false, with the reason, when it does not hold.</summary>
    public delegate bool Reader<T>(string text, [MaybeNullWhen(false)] out T value, out string reason);

    /// <summary>The reader's answer, or false with the failure as the reason when it throws.</summary>
    public static bool TryRead<T>(string text, Reader<T> read, [MaybeNullWhen(false)] out T value, out string reason)
    {
        try
        {
            return read(text, out value, out reason);
        }
        catch (Exception e)
        {
            value = default;
            reason = $"reading it failed: {e.Message}";
            return false;
        }
    }
}
