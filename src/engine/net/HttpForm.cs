/*
 * Gathers named values as bytes and encodes them for a POST. A single field with a file name
 * switches both the content type and the body to multipart, so the two must be read with the same
 * fields in place. Each read of the body encodes afresh, and fields added later are not in bytes
 * already handed out.
 */
using System.Text;

namespace Orvin.Engine;

/// <summary>The fields of a POST: URL-encoded, or multipart as soon as it holds a file.</summary>
public sealed class HttpForm
{
    private readonly List<Field> _fields = [];
    /// <summary>
    /// Kept for the form's life, because the header must announce the same boundary that separates
    /// the parts in the body.
    /// </summary>
    private readonly string _boundary = Guid.NewGuid().ToString("N");

    public string ContentType => HasFile ? $"multipart/form-data; boundary={_boundary}" : "application/x-www-form-urlencoded";

    public byte[] Body => HasFile ? EncodeMultipart() : EncodeAsQuery();

    private bool HasFile => _fields.Exists(each => each.FileName != null);

    public void AddField(string name, string value) => _fields.Add(new Field(name, Encoding.UTF8.GetBytes(value), null, null));

    public void AddField(string name, long value) => AddField(name, value.ToString());

    /// <summary>
    /// Falling back to the field's name keeps the file name from being null, which is what marks a
    /// field as a file.
    /// </summary>
    public void AddFile(string name, byte[] contents, string? fileName = null, string contentType = "application/octet-stream") =>
        _fields.Add(new Field(name, contents, fileName ?? name, contentType));

    // Quotes and line ends in a name would let it rewrite the headers around it.
    private static string InHeader(string text) => text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    /// <summary>
    /// Runs only when no field is a file, so each value began as text and can be decoded again.
    /// Escaping leaves only ASCII: a space becomes %20, "é" becomes %C3%A9.
    /// </summary>
    private byte[] EncodeAsQuery() => Encoding.ASCII.GetBytes(string.Join('&', _fields.Select(
        field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(Encoding.UTF8.GetString(field.Value))}")));

    private byte[] EncodeMultipart()
    {
        using var body = new MemoryStream();
        foreach ((string name, byte[] value, string? fileName, string? contentType) in _fields)
        {
            string file = fileName == null
                ? ""
                : $"; filename=\"{InHeader(fileName)}\"\r\nContent-Type: {InHeader(contentType!)}";
            Write($"--{_boundary}\r\nContent-Disposition: form-data; name=\"{InHeader(name)}\"{file}\r\n\r\n");
            body.Write(value);
            Write("\r\n");
        }

        Write($"--{_boundary}--\r\n");
        return body.ToArray();

        void Write(string text) => body.Write(Encoding.UTF8.GetBytes(text));
    }

    private sealed record Field(string Name, byte[] Value, string? FileName, string? ContentType);
}
