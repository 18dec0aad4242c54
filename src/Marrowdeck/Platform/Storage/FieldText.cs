namespace Marrowdeck.Platform;

/// <summary>
/// The separators of the stored field texts the games keep their games in progress as: sections split by
/// '*', entries within a section by '-', numbers within an entry by '_'. Numbers are plain decimal digits;
/// a JSON record may stand as an entry, so long as it holds no separator of its section.
/// </summary>
public static class FieldText
{
    public const char Section = '*';
    public const char Entry = '-';
    public const char Number = '_';
}
