namespace Orvin.World;

/// <summary>
/// The world's ground: a square grid of tiles, each showing one of a few kinds. Rows run along x, columns along z.
/// </summary>
public class TerrainAsset : DataAsset
{
    /// <summary>Tiles along each side of the world.</summary>
    public int TerrainRow;

    /// <summary>Cells along each side of a tile. A cell is one world unit.</summary>
    public int TerrainWidth;

    /// <summary>Height samples along each side of a tile.</summary>
    public int VerticeCount;

    /// <summary>Indexed by kind.</summary>
    public List<TerrainData> TerrainDatas = [];

    /// <summary>The kind of each tile, row after row.</summary>
    public int[] TerrainDataIndexs = [];

    /// <summary>Indexed by kind: what stands on every tile of that kind.</summary>
    public List<TerrainItemList> TerrainItems = [];

    /// <summary>The template that carries the <see cref="World.TerrainRoot"/>.</summary>
    public SceneObject? TerrainRoot;

    /// <exception cref="InvalidDataException">No terrain can be built from the asset.</exception>
    internal void Validate()
    {
        string? fault =
            TerrainRow < 1 || TerrainWidth < 1 || TerrainDatas.Count == 0 ? "has no tiles"
            : VerticeCount < 2 ? "has fewer than two height samples a side"
            : null;
        if (fault is not null)
        {
            throw new InvalidDataException($"The terrain \"{Name}\" {fault}.");
        }
    }

    /// <summary>Negative rows and columns wrap round; beyond the last tile everything is of kind 0.</summary>
    internal int KindOf(int row, int col)
    {
        long index = ((long)Wrapped(row) * TerrainRow) + Wrapped(col);
        return index < TerrainDataIndexs.Length ? TerrainDataIndexs[index] : 0;

        int Wrapped(int value) => value < 0 ? ((value % TerrainRow) + TerrainRow) % TerrainRow : value;
    }

    /// <summary>Samples wrap round the tile; one that the kind lacks is 0.</summary>
    internal float HeightOf(int kind, int sampleX, int sampleZ)
    {
        float[] heights = (uint)kind < (uint)TerrainDatas.Count ? TerrainDatas[kind].heights : [];
        int index = (Wrapped(sampleX) * VerticeCount) + Wrapped(sampleZ);
        return index < heights.Length ? heights[index] : 0;

        int Wrapped(int sample) => (sample % VerticeCount) + (sample % VerticeCount < 0 ? VerticeCount : 0);
    }

    /// <summary>One kind's ground.</summary>
    public class TerrainData
    {
        public Material? material;

        /// <summary>Indexed by x times <see cref="VerticeCount"/> plus z.</summary>
        public float[] heights = [];
    }

    /// <summary>One kind's items.</summary>
    public class TerrainItemList
    {
        public List<ItemInfoData> datas = [];
    }

    /// <summary>Every placement of one template.</summary>
    public class ItemInfoData
    {
        public SceneObject? itemTemplate;
        public List<ItemTransformData> transforms = [];
    }

    /// <summary>One placement inside a tile.</summary>
    public class ItemTransformData
    {
        /// <summary>Below 10000, and unique within the kind.</summary>
        public int id;

        public TerrainItemType itemType;

        /// <summary>The cells that the item takes up.</summary>
        public List<ItemPosition> positions = [];

        public Vector3 position;

        /// <summary>Euler angles, in degrees.</summary>
        public Vector3 rotation;

        public Vector3 scale = Vector3.One;
    }

    /// <summary>A cell of a tile, counted from 1 along x and along z.</summary>
    public struct ItemPosition(int x, int y)
    {
        public int x = x;
        public int y = y;
    }
}
