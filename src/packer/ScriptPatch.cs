using System.IO.Compression;

namespace Orvin.Packer;

/// <summary>Writes the zip that an update downloads to bring a shipped package's scripts up to date.</summary>
public static class ScriptPatch
{
    /// <summary>
    /// Puts every module that differs from the shipped one into the patch package. A patch replaces the one before it, so it is
    /// always made against the package that players installed.
    /// </summary>
    /// <returns>The files of the modules in the patch.</returns>
    /// <exception cref="ContentException">
    /// A script does not compile, the content or the package cannot be read, or the zip cannot be written.
    /// </exception>
    public static string[] Write(string contentFolder, string shippedPackageFolder, string zipPath)
    {
        var package = new PackageFolder(shippedPackageFolder);
        string scripts = Path.Combine(package.Assets, PackageFolder.PathOfArchive(ArchiveLayout.ScriptKey));
        if (!File.Exists(scripts))
        {
            throw new ContentException($"{shippedPackageFolder}: this is no package, since it holds no scripts to patch");
        }

        // The zip is written beside and renamed into place, which would put a plain file where a link stood.
        if (new FileInfo(zipPath).LinkTarget is not null || Directory.Exists(zipPath))
        {
            throw new ContentException($"{zipPath}: a patch is written as a plain file, and this is a link or a folder");
        }

        try
        {
            ILookup<string, ArchiveEntry> shipped =
                PackageBuilder.Unpack(File.ReadAllBytes(scripts)).ToLookup(module => module.Name);
            List<ArchiveEntry> files = new ContentFolder(contentFolder, package.Assets).Read(progress: null);
            List<ArchiveEntry> changed = ArchiveLayout.Group(files)[ArchiveLayout.ScriptKey]
                .FindAll(module => !shipped[module.Name].Any(old => old.Bytes.SequenceEqual(module.Bytes)));
            if (string.Join('\n', ScriptCheck.Faults(changed)) is { Length: > 0 } faults)
            {
                throw new ContentException(faults);
            }

            DurableFile.Write(
                zipPath, ArchiveFormat.Zip([(ArchiveLayout.PatchKey, ArchiveFormat.Write(changed))], CompressionLevel.Optimal));
            return [.. changed.Select(module => module.File)];
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException($"{scripts}: this is not a packed archive", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(fault.Message, fault);
        }
    }
}
