namespace Orvin.Packer;

/// <summary>A file of a package.</summary>
/// <param name="Path">Its place below the package's asset folder.</param>
/// <param name="Source">A digest of what it was made from.</param>
internal sealed record PackageFile(string Path, string Source, byte[] Bytes, bool IsReused = false);
