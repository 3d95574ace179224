namespace Dustmere.Desktop.Graphics;

/// <summary>Which square cells of a picture are fully transparent, together with the cells around them: drawing such a
/// cell changes no pixel, so a sprite with wide transparent parts (a portrait's margins, dust specks on an overlay)
/// can be drawn without them, sparing a software rasteriser their pixels.</summary>
/// <remarks>A cell counts as empty only when its eight neighbours are empty too, so that bilinear filtering at the edge of
/// a drawn cell never reaches into a skipped one.</remarks>
internal sealed class EmptyCells
{
    /// <summary>The width and height of a cell, in texels.</summary>
    public const int CellSize = 32;

    private readonly bool[] empty;

    private EmptyCells(int columns, int rows, bool[] empty)
    {
        Columns = columns;
        Rows = rows;
        this.empty = empty;
    }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Whether the cell can be left out.</summary>
    public bool IsEmpty(int column, int row) => empty[row * Columns + column];

    /// <summary>The empty cells of a picture with transparent texels; none when no cell is empty.</summary>
    public static EmptyCells? Of(TransparentTexels texels)
    {
        var columns = (texels.Width + CellSize - 1) / CellSize;
        var rows = (texels.Height + CellSize - 1) / CellSize;
        var covered = new bool[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (left, top) = (column * CellSize, row * CellSize);
                covered[row * columns + column] = texels.AnySeen(left, top, left + CellSize, top + CellSize);
            }
        }
        var empty = new bool[columns * rows];
        var any = false;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                empty[row * columns + column] = !CoveredAround(covered, columns, rows, column, row);
                any |= empty[row * columns + column];
            }
        }
        return any ? new EmptyCells(columns, rows, empty) : null;
    }

    private static bool CoveredAround(bool[] covered, int columns, int rows, int column, int row)
    {
        for (var r = Math.Max(0, row - 1); r <= Math.Min(rows - 1, row + 1); r++)
        {
            for (var c = Math.Max(0, column - 1); c <= Math.Min(columns - 1, column + 1); c++)
            {
                if (covered[r * columns + c])
                    return true;
            }
        }
        return false;
    }
}
