namespace Orvin.Packer;

/// <summary>What packing did.</summary>
/// <param name="Archives">How many archives the package has, its manifest included.</param>
/// <param name="Rebuilt">How many of them were made anew; the others were kept from the previous package.</param>
/// <param name="WasUpToDate">Whether nothing in the content had changed, so that nothing was written.</param>
public sealed record PackResult(string PackageCode, int Archives, int Rebuilt, bool WasUpToDate);
