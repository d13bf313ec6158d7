/*
 * Keeps the terrain's items in step with the built square and with the cells that callers hide.
 * Refresh calls RefreshItems after BuildGround has set m_position; it returns items outside the
 * square to their pools, then places the missing ones from the asset. SetItemVisible counts hides
 * in m_visibleRef, which SwitchItems applies to items already placed and TouchesHiddenCell to
 * items placed later. Both sides find an item in m_items by the number that IdOf gives its tile
 * and placement.
 */
using System.Runtime.InteropServices;

namespace Orvin.World;

public partial class TerrainRoot
{
    /// <summary>
    /// Placement ids stay below this, so each tile number has a block of ids to itself.
    /// </summary>
    private const int IdsPerTile = 10000;

    private readonly Dictionary<long, LiveItem> m_items = new(200);

    /// <summary>How often each hidden cell has been hidden, by <see cref="GridID"/>.</summary>
    private readonly Dictionary<int, int> m_visibleRef = [];

    /// <summary>The idle items of each template, the longest idle first.</summary>
    private readonly Dictionary<SceneObject, Queue<SceneObject>> m_pools = [];

    /// <summary>Indexed by tile kind.</summary>
    private TerrainItemPositionInfo[] m_itemPositionInfos = [];

    /// <summary>The highest type that the asset places on a cell, in view or not. Cells are counted from 1.</summary>
    public TerrainItemType GetItemType(int x, int z)
    {
        int width = m_asset.TerrainWidth;
        TerrainItemType highest = TerrainItemType.NONE;
        // Cells count from 1, hence the subtraction: with a width of 10, cell 10 is the last of
        // tile 0 and cell 11 the first of tile 1.
        foreach (TerrainAsset.ItemTransformData placement in PlacementsOn(x, z, (x - 1) / width, (z - 1) / width))
        {
            highest = placement.itemType > highest ? placement.itemType : highest;
        }

        return highest;
    }

    /// <summary>A cell shows its items again when it has been shown as often as it was hidden.</summary>
    public void SetItemVisible(int x, int z, bool visible)
    {
        int key = GridID(x, z);
        int before = m_visibleRef.GetValueOrDefault(key);
        // Showing a cell that is not hidden stays at 0, so it cannot cancel a later hide.
        int after = Math.Max(0, before + (visible ? -1 : 1));
        if (after > 0)
        {
            m_visibleRef[key] = after;
        }
        else
        {
            m_visibleRef.Remove(key);
        }

        // Only the first hide and the last show reach the items; after two hides, one show changes
        // nothing on screen.
        if ((before == 0) != (after == 0))
        {
            SwitchItems(x, z, visible);
        }
    }

    public void SetItemRootVisible(bool visible)
    {
        // Only the parents are switched. The items' own flags and the hide counts stay as they
        // are, and SetItemVisible goes on working meanwhile.
        foreach (SceneObject root in RootItems)
        {
            root.Active = visible;
        }
    }

    private ReadOnlySpan<TerrainAsset.ItemTransformData> PlacementsOn(int x, int z, int row, int col)
    {
        int width = m_asset.TerrainWidth;
        int kind = m_asset.KindOf(row, col);
        // Turns the world cell into one counted from 1 inside the tile: with a width of 10, x = 23
        // in row 2 becomes 3. The cast makes a negative kind huge, so one comparison rejects it
        // along with kinds that have no items.
        return (uint)kind < (uint)m_itemPositionInfos.Length
            ? m_itemPositionInfos[kind].On(x - (row * width), z - (col * width))
            : [];
    }

    /// <summary>
    /// In a world of 20 tiles a side, id 45 on tile (2, 3) gives (2 * 20 + 3) * 10000 + 45 =
    /// 430045.
    /// </summary>
    private long IdOf(int row, int col, TerrainAsset.ItemTransformData placement) =>
        ((((long)row * m_asset.TerrainRow) + col) * IdsPerTile) + placement.id;

    private void SwitchItems(int x, int z, bool visible)
    {
        // Rounded down, because the tiles before the world's first show items too.
        int row = (int)Math.Floor((x - 1.0) / m_asset.TerrainWidth);
        int col = (int)Math.Floor((z - 1.0) / m_asset.TerrainWidth);
        foreach (TerrainAsset.ItemTransformData placement in PlacementsOn(x, z, row, col))
        {
            // A placement outside the square has no live item; PlaceItemsOf consults the hide
            // counts when it comes into view.
            if (!m_items.TryGetValue(IdOf(row, col, placement), out LiveItem live))
            {
                continue;
            }

            RenderObject? fader = live.Item.GetComponent<RenderObject>();
            if (live.Item.IsActiveInScene == visible)
            {
                // Either it is still fading out, or its whole root is hidden and it must be right when that is shown again.
                fader?.UndoFade();
                live.Item.Active = visible;
            }
            else if (fader is not null)
            {
                fader.Fade(visible);
            }
            else
            {
                live.Item.Active = visible;
            }
        }
    }

    private void RefreshItems()
    {
        // Removing entries during the loop is allowed for a Dictionary, but adding them would end
        // it with an exception, so placing waits until afterwards. That order also lets the items
        // freed here be used again at once.
        foreach ((long id, LiveItem live) in m_items)
        {
            if (!IsInSquare(live.Item.Transform.LocalPosition))
            {
                PutBack(live);
                m_items.Remove(id);
            }
        }

        Vector2 first = Vector2.Round(m_position.XZ / m_asset.TerrainWidth, MidpointRounding.ToNegativeInfinity);
        Vector2 last = (m_position.XZ + new Vector2(m_visibleSize)) / m_asset.TerrainWidth;
        // With the corner at 25, a size of 30 and a width of 10, first is 2 and last is 5.5, so
        // rows 2 to 5 are visited.
        for (int row = (int)first.X; row <= last.X; row++)
        {
            for (int col = (int)first.Y; col <= last.Y; col++)
            {
                PlaceItemsOf(row, col);
            }
        }
    }

    /// <summary>
    /// Looks at the item's position alone, not its extent. Placing and removing share this test, so
    /// an item just placed is not taken away again while the square stays put.
    /// </summary>
    private bool IsInSquare(Vector3 point) =>
        point.X >= m_position.X && point.X <= m_position.X + m_visibleSize
        && point.Z >= m_position.Z && point.Z <= m_position.Z + m_visibleSize;

    private void PlaceItemsOf(int row, int col)
    {
        int kind = m_asset.KindOf(row, col);
        if ((uint)kind >= (uint)m_asset.TerrainItems.Count)
        {
            return;
        }

        Vector3 origin = new Vector3(row, 0, col) * m_asset.TerrainWidth;
        foreach (TerrainAsset.ItemInfoData entry in m_asset.TerrainItems[kind].datas)
        {
            if (!entry.itemTemplate.IsAlive())
            {
                continue;
            }

            foreach (TerrainAsset.ItemTransformData placement in entry.transforms)
            {
                // An item that is already live is left alone, which keeps a fade in progress from
                // being cut short.
                if (IsInSquare(origin + placement.position) && !m_items.ContainsKey(IdOf(row, col, placement)))
                {
                    LiveItem live = m_items[IdOf(row, col, placement)] = Take(entry.itemTemplate);
                    Transform node = live.Item.Transform;
                    // The parent comes first because the values below are relative to it. All of
                    // them are set, since a pooled item still carries those of its last place.
                    node.SetParent(RootItems[(int)placement.itemType].Transform, keepWorldPlacement: false);
                    node.LocalPosition = origin + placement.position;
                    node.LocalEulerAngles = placement.rotation;
                    node.LocalScale = placement.scale;
                    live.Item.Active = !TouchesHiddenCell(row, col, placement);
                }
            }
        }
    }

    private bool TouchesHiddenCell(int row, int col, TerrainAsset.ItemTransformData placement)
    {
        foreach (TerrainAsset.ItemPosition cell in placement.positions)
        {
            // Converts back to world cells, as SetItemVisible counts them: cell 3 of row 2 with a
            // width of 10 is 23. One hidden cell is enough to hide the whole item.
            if (m_visibleRef.ContainsKey(GridID((row * m_asset.TerrainWidth) + cell.x, (col * m_asset.TerrainWidth) + cell.y)))
            {
                return true;
            }
        }

        return false;
    }

    private LiveItem Take(SceneObject template)
    {
        // The lookup adds a null entry for a new template, and the assignment fills it through the
        // reference, so one lookup does both.
        Queue<SceneObject> pool = CollectionsMarshal.GetValueRefOrAddDefault(m_pools, template, out _) ??= [];
        return new LiveItem(pool.TryDequeue(out SceneObject? idle) ? idle : Copy(template), pool);
    }

    /// <summary>
    /// The caller must also drop the entry from m_items, or the item would be live and idle at
    /// once.
    /// </summary>
    private static void PutBack(LiveItem live)
    {
        // An item that faded out here must not be invisible at its next place.
        live.Item.GetComponent<RenderObject>()?.UndoFade();
        live.Item.Active = false;
        live.Pool.Enqueue(live.Item);
    }

    private readonly record struct LiveItem(SceneObject Item, Queue<SceneObject> Pool);

    /// <summary>One tile kind's placements, by the cells they take up.</summary>
    private sealed class TerrainItemPositionInfo(TerrainAsset.TerrainItemList items, int width)
    {
        /// <summary>
        /// Built once, so later edits to the asset's lists do not show here. A placement is listed
        /// under each of its cells; one without cells is still placed, but cannot be found or
        /// hidden by cell. With a width of 10, cell (1, 10) has key 20 and cell (2, 1) key 21, so
        /// keys do not clash.
        /// </summary>
        private readonly Dictionary<int, TerrainAsset.ItemTransformData[]> infos = items.datas
            .SelectMany(entry => entry.transforms)
            .SelectMany(placement => placement.positions, (placement, cell) => (placement, key: (cell.x * width) + cell.y))
            .GroupBy(each => each.key, each => each.placement)
            .ToDictionary(group => group.Key, group => group.ToArray());

        public TerrainAsset.ItemTransformData[] On(int x, int z) => infos.GetValueOrDefault((x * width) + z) ?? [];
    }
}
