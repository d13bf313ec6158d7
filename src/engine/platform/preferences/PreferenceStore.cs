namespace Orvin.Engine;

/// <summary>
/// Small values that outlive the run: texts, integers and floats by key. A key holds one kind at a time and reads as absent
/// for the others. All changes of one frame reach the disk together, by the next frame.
/// </summary>
public static class PreferenceStore
{
    private static PreferenceFile Entries => PerRun<PreferenceFile>.Value;

    public static bool HasKey(string key) => Entries[key] != null;

    public static string GetString(string key, string fallback = "") => Entries[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Entries[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Entries[key] as float? ?? fallback;

    public static void SetString(string key, string? value) => Entries[key] = value ?? "";

    public static void SetInt(string key, int value) => Entries[key] = value;

    public static void SetFloat(string key, float value) => Entries[key] = value;

    public static void DeleteKey(string key) => Entries[key] = null;

    public static void DeleteAll() => Entries.Clear();

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => Entries.Save();
}
