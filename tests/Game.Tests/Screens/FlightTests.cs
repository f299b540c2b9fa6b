/*
 * Checks the curve helpers against points worked out by hand, then runs a flight of three coins on
 * a test host whose clock the test advances itself.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Screens;

public sealed class FlightTests
{
    [Fact]
    public void A_path_bends_towards_its_control_point_and_leaves_out_its_start()
    {
        var (start, end) = (Vector3.Zero, new Vector3(2, 0, 0));

        var path = BezierTool.Bezier2Path(start, new Vector3(1, 2, 0), end);

        // Ten points with the start left out put path[4] halfway: a quarter of each end plus half
        // of the control point gives (1, 1, 0), and path[9] is the end itself.
        Assert.Equal((10, new Vector3(1, 1, 0), end), (path.Length, path[4], path[9]));
        Assert.Equal(new Vector3(1, 3, 0), BezierTool.Bezier3(start, new Vector3(0, 4, 0), new Vector3(2, 4, 0), end, 0.5f));
        Assert.Equal(new Vector3(1, 5, 0), BezierTool.GetCenterWithOffset(start, end, 5));
        Assert.Equal(end, BezierTool.GetCenterWithOffset(end, end, 5));
    }

    [Fact]
    public void Copies_of_a_coin_land_in_turn_in_the_target_s_place_and_size()
    {
        using var host = new TestHost();
        var (source, target) = (new SceneObject("source").Sized(100, 100), new SceneObject("target").Sized(40, 40).At(300, 500));
        var (layer, landings) = (new SceneObject("layer"), new List<string>());

        FlyCoinUtil.FlyCoin(
            source, target, layer, 3, 0.2f, 0.5f, false, 0, () => landings.Add("first"), () => landings.Add("last"));
        // After 0.8 seconds just the first callback has run; 0.2 more brings the last.
        host.Advance(0.8);
        Assert.Equal(["first"], landings);
        host.Advance(0.2);

        Assert.Equal(["first", "last"], landings);
        Assert.Equal(Enumerable.Repeat(target.WorldBounds, 3), layer.Children.Select(coin => coin.WorldBounds));
    }
}
