/*
 * Blends fixed pseudo-random values at whole coordinates into a smooth field. It holds no state or
 * seed, so a place gives the same value every time, and callers shift their coordinates to get a
 * different pattern.
 */
namespace Purrloom.Content.Kit;

/// <summary>A smooth random field between -1 and 1, with about one swell to the unit.</summary>
internal static class Noise
{
    public static float At(float x, float y)
    {
        // Floor, not a bare cast, keeps cells even below zero: -0.3 falls in column -1, 0.7 of the
        // way across.
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Ease(x - column), down = Ease(y - row);
        var upper = Knot(column, row) * (1 - across) + Knot(column + 1, row) * across;
        var lower = Knot(column, row + 1) * (1 - across) + Knot(column + 1, row + 1) * across;
        return upper * (1 - down) + lower * down;
    }

    /// <summary>
    /// The slope is 0 at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static float Knot(int column, int row)
    {
        var bits = (uint)(column * 374761393 + row * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFF) / 32767.5f - 1;
    }
}
