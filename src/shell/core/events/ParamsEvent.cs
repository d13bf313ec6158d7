namespace Orvin.Core;

/// <summary>An event with arguments.</summary>
public class ParamsEvent(EventID id, params object?[] args) : EventBase(id)
{
    public readonly object?[] m_args = args;
}
