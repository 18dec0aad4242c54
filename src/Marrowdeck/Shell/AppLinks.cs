namespace Marrowdeck.Shell;

/// <summary>
/// The outside addresses the app opens: the privacy policy, the more-games page, the maker's page and the store page.
/// They are settings of the app, kept in one place; the rating link is built from the package identifier.
/// </summary>
public static class AppLinks
{
    public static string PrivacyPolicyURL { get; set; } = "https://marrowdeck.org/privacy";
    public static string MoreGameURL { get; set; } = "https://marrowdeck.org/games";
    public static string RateURL { get; set; } = "https://marrowdeck.org/rate";

    /// <summary>The maker's page listing its games, opened from Spider's home screen.</summary>
    public static string DeveloperPageURL { get; set; } = "https://marrowdeck.org/developer";
}
