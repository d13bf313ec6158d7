namespace Orvin.Engine.ImmediateGui;

/// <summary>An open group. The elements declared until it is disposed go into it.</summary>
public readonly ref struct GuiScope
{
    private readonly Group _group;

    internal GuiScope(Group group) => _group = group;

    public void Dispose() => GuiSystem.Current.Close(_group);
}
