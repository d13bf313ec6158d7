using Orvin.Lua;

namespace Orvin.Packer;

/// <summary>Compiles the scripts with the game's own Lua, so that text that would not load is never packed.</summary>
internal static class ScriptCheck
{
    /// <summary>"file:line: message" for each script that does not compile, in the order of the files.</summary>
    public static IEnumerable<string> Faults(IEnumerable<ArchiveEntry> files) => files
        .Where(file => file.File.StartsWith(ArchiveLayout.ScriptFolder, StringComparison.Ordinal) && file.File.EndsWith(".lua"))
        .Select(file => LuaSyntax.Check(file.Bytes, file.File))
        .OfType<string>();
}
