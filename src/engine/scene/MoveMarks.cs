namespace Orvin.Engine;

/// <summary>Marks, one a slot, that watched transforms set when they are moved; see <see cref="Transform.Watch"/>.</summary>
internal sealed class MoveMarks
{
    public bool[] Marks { get; set; } = [];
}
