namespace Orvin.Content;

/// <summary>Carries an atlas on the root of its template.</summary>
public sealed class AtlasHierarchy : ScriptedBehaviour
{
    public AtlasData? atlas;
}
