namespace Orvin.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Sample => Path.Combine(Root, "sample");

    /// <summary>The program as tools/publish leaves it.</summary>
    public static string Program => Path.Combine(Root, "artifacts", "app", "orvin");

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Orvin.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The tests do not lie inside the repository."));
}
