namespace Orvin.World;

/// <summary>Shows one of the seven clouds of a sheet of three by three cells.</summary>
public class WuzCloud : ScriptedBehaviour
{
    /// <summary>Each picture's column and row from the top left, and its width in cells.</summary>
    private static readonly (int Column, int Row, int Width)[] Pictures =
        [(0, 0, 1), (1, 0, 1), (2, 0, 1), (0, 1, 1), (1, 1, 2), (0, 2, 1), (1, 2, 1)];

    public string sortingLayer = "Effect";
    public int sortingInLayer = 50;

    /// <summary>From 1 to 7; any other number leaves the mesh's texture coordinates alone.</summary>
    public int Number;

    protected override void OnFirstFrame()
    {
        var mesh = EffectQuad.Prepare(this, sortingLayer, sortingInLayer);
        if (Number >= 1 && Number <= Pictures.Length)
        {
            var (column, row, width) = Pictures[Number - 1];
            var (left, right, top, bottom) = (column / 3f, (column + width) / 3f, -row / 3f, -(row + 1) / 3f);
            mesh.SetUVs([new(left, top), new(right, top), new(left, bottom), new(right, bottom)]);
        }
    }
}
