/*
 * Compares the in-place distance transform with a brute-force minimum over both seeds, cell by
 * cell.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class DistanceFieldTests
{
    [Fact]
    public void Every_cell_gets_its_squared_distance_to_the_nearest_seed()
    {
        // 6 × 4, seeds at (1, 1) and (5, 3).
        var grid = Enumerable.Repeat(DistanceField.Far, 24).ToArray();
        // Cells are stored row by row, so (1, 1) is index 7.
        grid[1 * 6 + 1] = 0;
        grid[3 * 6 + 5] = 0;

        DistanceField.SquaredInPlace(grid, 6, 4);

        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 6; x++)
        {
            // For (0, 0): min(1 + 1, 25 + 9) = 2.
            double expected = Math.Min((x - 1) * (x - 1) + (y - 1) * (y - 1), (x - 5) * (x - 5) + (y - 3) * (y - 3));
            Assert.Equal(expected, grid[y * 6 + x], 6);
        }
    }
}
