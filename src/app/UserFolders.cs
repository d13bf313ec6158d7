namespace Orvin.App;

/// <summary>Where the program keeps things for the user who runs it.</summary>
internal static class UserFolders
{
    public static string Data => Path.Combine(Root, "game");

    /// <summary>Packages made for playing a content folder. They can be deleted at any time.</summary>
    public static string Packages => Path.Combine(Root, "packages");

    public static string Screenshot => Path.Combine(Root, "screenshot.png");

    private static string Root => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "orvin"));
}
