namespace Orvin.Script;

/// <summary>Script files gathered in one data asset.</summary>
public sealed class LuaData : DataAsset
{
    public EncodeType encode;
    public List<FileInfo> files = [];

    public enum EncodeType
    {
        Normal,
        Base64,
    }

    public sealed class FileInfo
    {
        public string name = "";
        public byte[] bytes = [];
    }
}
