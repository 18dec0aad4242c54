namespace Marrowdeck.Shell;

/// <summary>
/// The outside addresses the app opens: the privacy policy, the more-games page, the maker's page and the store page.
/// They are settings of the app, kept in one place; the rating link is built from the package identifier.
/// </summary>
public static class AppLinks
{
    public const string PrivacyPolicyURL = "https://marrowdeck.org/privacy";
    public const string MoreGameURL = "https://marrowdeck.org/games";
    public const string RateURL = "https://marrowdeck.org/rate";

    /// <summary>The maker's page listing its games, opened from Spider's home screen.</summary>
    public const string DeveloperPageURL = "https://marrowdeck.org/developer";
}
