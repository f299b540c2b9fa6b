using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>All that a level archive holds: a background and the cats laid over it, in child order.</summary>
public sealed record LevelPicture(string Name, IReadOnlyList<Mark> Background, IReadOnlyList<CatPicture> Cats)
{
    /// <summary>The side of every picture, in picture units. It is rasterised at one pixel to the unit.</summary>
    public const int Size = 4096;

    public static SKRectI Area { get; } = new(0, 0, Size, Size);
}

/// <summary>One cat: its marks, in the picture's coordinates, and the rectangle that they are cropped to.</summary>
public sealed record CatPicture(string Name, SKRectI Bounds, IReadOnlyList<Mark> Marks);
