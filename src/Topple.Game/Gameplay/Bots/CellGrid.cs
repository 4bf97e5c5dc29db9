using System.Numerics;

namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// A box of equal cells laid over a field's pieces, numbered x fastest: cells at least a given size wide, larger
/// where the field is so spread out that the box would hold more than the given number of cells.
/// </summary>
internal sealed class CellGrid
{
    private readonly Vector3 low;
    private readonly float size;

    private CellGrid(Vector3 low, float size, int width, int height, int depth)
    {
        this.low = low;
        this.size = size;
        Width = width;
        Height = height;
        Depth = depth;
    }

    public int Width { get; }

    public int Height { get; }

    public int Depth { get; }

    public int Cells => Width * Height * Depth;

    public static CellGrid Around(Vector3 low, Vector3 high, float minimumSize, long maxCells)
    {
        var size = minimumSize;
        while (true)
        {
            var span = (high - low) / size;
            var (width, height, depth) = ((long)span.X + 1, (long)span.Y + 1, (long)span.Z + 1);
            if (width * height * depth <= maxCells)
            {
                return new CellGrid(low, size, (int)width, (int)height, (int)depth);
            }

            size *= 2f;
        }
    }

    public int CellOf(Vector3 p)
    {
        var c = (p - low) / size;
        return Index(Math.Clamp((int)c.X, 0, Width - 1), Math.Clamp((int)c.Y, 0, Height - 1), Math.Clamp((int)c.Z, 0, Depth - 1));
    }

    public int Index(int x, int y, int z) => x + (Width * (y + (Height * z)));

    public (int X, int Y, int Z) Coordinates(int cell) => (cell % Width, cell / Width % Height, cell / (Width * Height));
}
