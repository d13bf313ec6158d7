namespace Orvin.World;

/// <summary>A mesh particle that has no frame hook of its own.</summary>
public interface IStepped
{
    void Step();
}
