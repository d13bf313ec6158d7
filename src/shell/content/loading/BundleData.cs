namespace Orvin.Content;

/// <summary>A table of which archive holds which files.</summary>
public sealed class BundleData : DataAsset
{
    public BundleInfo[] datas = [];

    public sealed class BundleInfo
    {
        public string name = "";
        public string[] files = [];
    }
}
