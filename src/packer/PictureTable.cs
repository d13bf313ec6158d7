/*
 * Merges the settings rows of a folder's table into the pictures beside it, as JSON text in each
 * entry's Settings. Apply works folder by folder, so a table does not reach into subfolders, and
 * it runs lazily, so a faulty table throws only when the result is enumerated. SettingsOf later
 * turns that text back into an object.
 */
using System.Text;

namespace Orvin.Packer;

/// <summary>Hands the rows of each folder's <c>pictures.json</c> to the pictures they are about.</summary>
internal static class PictureTable
{
    private const string FileName = "pictures.json";
    private const string AllPictures = "*";

    public static bool IsPicture(ArchiveEntry file) => file.Extension.ToLowerInvariant() is ".png" or ".jpg" or ".jpeg";

    /// <summary>The files with the settings of their pictures attached, and without the tables.</summary>
    public static IEnumerable<ArchiveEntry> Apply(IEnumerable<ArchiveEntry> files) =>
        files.GroupBy(file => Path.GetDirectoryName(file.File)).SelectMany(folder => ApplyInFolder([.. folder]));

    /// <summary>
    /// A picture without attached settings gets the defaults of a new PictureSettings.
    /// </summary>
    public static PictureSettings SettingsOf(ArchiveEntry picture) => picture.Settings is null
        ? new PictureSettings()
        : DataNode.Parse(picture.File, Encoding.UTF8.GetBytes(picture.Settings)).Fill(new PictureSettings());

    private static IEnumerable<ArchiveEntry> ApplyInFolder(List<ArchiveEntry> files)
    {
        // Without a table the folder's files pass through untouched.
        if (files.Find(file => Path.GetFileName(file.File) == FileName) is not { } tableFile)
        {
            return files;
        }

        DataNode table = DataNode.Parse(tableFile.File, tableFile.Bytes);
        foreach (DataNode row in table.AsObject())
        {
            // The filled object is discarded; the call matters only for failing on a row that
            // cannot be read.
            row.Fill(new PictureSettings());
            if (row.Key != AllPictures && !files.Exists(file => IsPicture(file) && file.Name == row.Key))
            {
                throw row.Error($"this folder has no picture \"{row.Key}\"");
            }
        }

        // In a folder with a table even a picture without a row gets settings, if only an empty
        // object.
        return files.Where(file => file != tableFile)
            .Select(file => IsPicture(file) ? file with { Settings = Merge(table[file.Name], table[AllPictures]) } : file);
    }

    /// <summary>
    /// The first of two equal keys wins, ignoring case, so a picture's own row beats the shared
    /// one: {"Filter":1} over {"filter":2,"mipmaps":true} gives {"Filter":1,"mipmaps":true}.
    /// </summary>
    private static string Merge(DataNode? own, DataNode? shared) => JsonText.Object(
        (own?.Items ?? []).UnionBy(shared?.Items ?? [], item => item.Key, StringComparer.OrdinalIgnoreCase));
}
