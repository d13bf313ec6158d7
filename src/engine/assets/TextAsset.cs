using System.Text;

namespace Orvin.Engine;

/// <summary>A file as it is: a script, a text or raw bytes.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    /// <summary>The file's own bytes, shared by all who ask.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public override long MemorySize => bytes.Length;
}
