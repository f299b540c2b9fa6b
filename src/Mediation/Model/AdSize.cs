/*
 * Offers three fixed banner sizes and tells whether a given size is one of them.
 */
using static System.FormattableString;

namespace NimbraMediation.Core;

/// <summary>The size of a banner in density-independent pixels.</summary>
internal sealed record AdSize
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize LeaderBoard = new(728, 90);
    public static readonly AdSize MediumRectangle = new(300, 250);

    private AdSize(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Records compare by value, so equal width and height are enough.
    /// </summary>
    public bool IsBannerOrLeaderBoard => this == Banner || this == LeaderBoard;

    public bool IsMediumRectangle => this == MediumRectangle;

    public bool Supported => IsBannerOrLeaderBoard || IsMediumRectangle;

    /// <summary>
    /// Uses the same two numbers as equality, so equal sizes hash alike; 320x50 gives 589 * 11 =
    /// 6479, then 6479 ^ 50 = 6525.
    /// </summary>
    public override int GetHashCode() => unchecked((Width ^ 781) * 11) ^ Height;

    public override string ToString() => Invariant($"{Width}x{Height}");
}
