/*
 * Checks the helpers for colours, rectangles and tweens on bare scene nodes. The colour and
 * rectangle tests compare results at once, while the tween tests advance _host and look at the
 * node partway and after the end. No game is started, so the expected numbers follow from the
 * values in each test.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Visuals;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Tests.Visuals;

public sealed class UiUtilityTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leading hashes are removed and whatever follows the sixth digit is ignored. In the last case
    /// the third pair is a space and a 0, which still reads as 0.
    /// </summary>
    [Theory]
    [InlineData("#FF8000")]
    [InlineData("##ff8000")]
    [InlineData("FF8000zz")]
    [InlineData("FF80 0")]
    public void A_colour_is_read_from_its_first_three_pairs(string hex) => Assert.Equal((255, 128, 0), ColorUtils.HexToRgb(hex));

    /// <summary>
    /// Too few digits and wrong digits fail with different exceptions.
    /// </summary>
    [Theory]
    [InlineData("#FFF", typeof(ArgumentException))]
    [InlineData("#GG8000", typeof(FormatException))]
    public void A_malformed_colour_is_refused(string hex, Type failure) => Assert.Throws(failure, () => ColorUtils.HexToRgb(hex));

    [Fact]
    public void A_new_pivot_leaves_a_scaled_rectangle_where_it_is()
    {
        var rect = Node("rect").Sized(200, 100).Scaled(2);
        var bounds = rect.WorldBounds;

        RectUtils.SetPivot(rect, Vector2.Zero);
        Assert.Equal(bounds, rect.WorldBounds);

        // The position is measured from the rectangle's centre, not from the pivot just set: 0.5 +
        // 50/200 = 0.75 and 0.5 - 25/100 = 0.25.
        RectUtils.SetPivotByLocalPosition(rect, new Vector2(50, -25));
        Assert.Equal((new Vector2(0.75f, 0.25f), bounds), (rect.Pivot, rect.WorldBounds));
    }

    /// <summary>
    /// The distance is divided by the target's scale: (300 - 100) / 2 = 100 and (40 - 0) / 2 = 20.
    /// </summary>
    [Fact]
    public void A_position_is_measured_in_the_scale_of_the_other_rectangle() => Assert.Equal(
        new Vector2(100, 20),
        RectUtils.CalculateLocalPositionToTargetRect(Node("rect").At(300, 40), Node("target").At(100, 0).Scaled(2)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_dies_away_and_is_back_in_place_when_it_calls_back(bool swings)
    {
        var rect = Node("rect").At(10, 20);
        // The end stays null until the callback runs, so the last assertion proves both that it
        // ran and that the node was back by then.
        var (rest, end) = (rect.LocalPosition, (Vector2?)null);
        if (swings)
            TweenUtils.ShakePosition(rect, () => end = rect.LocalPosition, vibrato: 20, strength: 40, duration: 1);
        else
            TweenUtils.Shake(rect, duration: 1, () => end = rect.LocalPosition, strength: 40);

        _host.Advance(0.75);
        var offset = Vector2.Abs(rect.LocalPosition - rest);
        // After three quarters of the time the node must still be moving, but well within the
        // strength of 40.
        Assert.InRange(Math.Max(offset.X, offset.Y), 0.01, 24);

        _host.Advance(0.3);
        Assert.Equal(rest, end);
    }

    [Fact]
    public void Size_and_opacity_ease_out_and_call_back()
    {
        var (rect, calls) = (Node("rect"), 0);
        var group = rect.Add<UiGroup>();
        TweenUtils.ChangeRectSize(rect, new Vector2(100), 1, () => calls++);
        TweenUtils.CanvasGroupAlpha(group, 0, 1, () => calls++);

        _host.Advance(0.5);
        // Easing out covers 1 - 0.5 x 0.5 = 0.75 of the way in half the time. The tolerance allows
        // for the length of a frame.
        Assert.Equal(75, rect.Size.X, tolerance: 2f);

        _host.Advance(0.6);
        Assert.Equal((new Vector2(100), 0, 2), (rect.Size, group.Alpha, calls));
    }
}
