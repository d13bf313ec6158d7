namespace Orvin.World;

/// <summary>What stands on a cell of the map. Where several things do, the highest counts.</summary>
public enum TerrainItemType
{
    NONE,
    NORMAL_ITEM,
    SEIZE_ITEM,
    CAN_NOT_ITEM,
    WATER,
}
