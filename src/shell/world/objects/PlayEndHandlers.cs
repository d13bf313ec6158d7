namespace Orvin.World;

/// <summary>The handlers that scripts give the map's animated renderers for the ends of named animations.</summary>
internal sealed class PlayEndHandlers
{
    private readonly Dictionary<string, GameDefine.AnimateEndHandler> m_functions = [];

    /// <summary>Replaces the name's earlier handler, if any.</summary>
    public void Register(string name, GameDefine.AnimateEndHandler func) => m_functions[name] = func;

    public void UnRegister(string name) => m_functions.Remove(name);

    public void Clear() => m_functions.Clear();

    /// <summary>Calls the name's handler with the name; nothing when it has none.</summary>
    public void Raise(string name) => m_functions.GetValueOrDefault(name)?.Invoke(name);
}
