/*
 * Checks the grid of empty cells worked out from a picture's transparent texels, where one texel
 * with any opacity also spoils the cells next to its own, diagonals included.
 */
using Dustmere.Desktop.Graphics;

namespace Dustmere.Desktop.Tests.Graphics;

public sealed class EmptyCellsTests
{
    [Fact]
    public void ACellIsEmptyOnlyWhenItAndTheCellsAroundItHoldNoOpacity()
    {
        // Four cells across, two down; one faint texel in the first cell.
        const int Width = 4 * EmptyCells.CellSize, Height = 2 * EmptyCells.CellSize;
        var rgba = new uint[Width * Height];
        // Alpha is the top byte, here 1 of 255. The texel lies in cell (0, 0), so columns 0 and 1
        // are spoilt in both rows.
        rgba[5 * Width + 5] = 0x01000000;

        var empty = EmptyCells.Of(TransparentTexels.Of(rgba, Width, Height))!;

        bool[,] expected = { { false, false, true, true }, { false, false, true, true } };
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], empty.IsEmpty(column, row));
        }
    }

    [Fact]
    public void APictureWithoutAnEmptyCellHasNone()
    {
        const int Size = 2 * EmptyCells.CellSize;
        var rgba = new uint[Size * Size];
        // The last texel is in cell (1, 1), which touches the other three, so no cell is left
        // empty and the result is null.
        rgba[Size * Size - 1] = 0xFF000000;

        Assert.Null(EmptyCells.Of(TransparentTexels.Of(rgba, Size, Size)));
    }
}
