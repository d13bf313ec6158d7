namespace Orvin.Content;

/// <summary>Sorting numbers by material name, from a table that is loaded on first use.</summary>
public static class SortingLayerManager
{
    /// <summary>The table, or null when it cannot be loaded; the next call then tries again.</summary>
    public static SortingLayerData? Data
    {
        get
        {
            State state = PerRun<State>.Value;
            if (!state.Data.IsAlive())
            {
                LoadManager.Registered?.LoadAsset(
                    "config", "sorting_layer_config", "asset", typeof(SortingLayerData), state.OnLoaded, async: false);
            }

            return state.Data;
        }
    }

    /// <summary>0 for every name when there is no table.</summary>
    public static int GetLayer(string name) => Data?.GetLayer(name) ?? 0;

    private sealed class State
    {
        public SortingLayerData? Data { get; private set; }

        public void OnLoaded(object? data) => Data = data as SortingLayerData;
    }
}
