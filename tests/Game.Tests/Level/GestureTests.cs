/*
 * Drives the picture's gestures with simulated fingers and checks where the picture ends up:
 * dragging, pinching, animated zoom and the push back to the boundary markers. Each test adds the
 * component it needs to a fresh picture of 4000 by 4000 in the middle of the screen. Put, Move and
 * Lift report a finger and then run ten frames through Play, so that the components have settled
 * before the next report or check.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Level.Gestures;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Tests.Level;

public sealed class GestureTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneObject _picture = Node("Picture").Sized(4000, 4000).With(new HitArea());

    private static Vector2 Middle => Screen.Bounds.Center;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tap and drag overlap: 2.4 is a tap that moves nothing, 9.9 is a tap and also drags by 9.9,
    /// and 10 is a drag alone.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 1, 0)]
    [InlineData(9.9f, 1, 9.9f)]
    [InlineData(10, 0, 10)]
    public void A_press_that_wobbles_is_a_tap_and_may_drag_a_little_too(float wobble, int taps, float moved)
    {
        var tapped = 0;
        _picture.With(new DraggableObject()).Add<ClickObserver>().OnClickEvent += _ => tapped++;

        Put(0, Middle);
        Move(0, Middle + new Vector2(wobble, 0));
        Lift(0, Middle + new Vector2(wobble, 0));

        Assert.Equal(taps, tapped);
        Assert.Equal(moved, _picture.Position.X - Middle.X, 0.01f);
    }

    [Fact]
    public void A_second_finger_suspends_the_drag_and_the_one_that_stays_takes_it_up_without_a_jump()
    {
        _picture.Add<DraggableObject>();
        Put(1, Middle);
        Put(2, Middle + new Vector2(300, 0));
        Move(1, Middle + new Vector2(0, 200));
        Lift(1, Middle + new Vector2(0, 200));
        Assert.Equal(Middle, _picture.Position);

        // Finger 1's move by 200 came while two fingers were down and counts for nothing. Finger 2
        // goes on from where it rests, at 300, so moving it to 350 drags the picture by 50.
        Move(2, Middle + new Vector2(350, 0));

        Assert.Equal(50, Vector2.Distance(Middle, _picture.Position), 0.01f);
    }

    [Fact]
    public void A_pinch_zooms_about_the_fingers_within_its_range_and_its_allowed_direction()
    {
        var (pinch, ends) = (_picture.Add<PinchZoomObject>(), 0);
        pinch.OnPinchZoomEnd += () => ends++;
        var between = Middle + new Vector2(200, 500);
        var detail = Node("Detail");
        detail.SetParent(_picture);
        detail.Position = between;
        Put(1, between - new Vector2(50, 0));
        Put(2, between + new Vector2(50, 0));

        Assert.Equal(1.1f, SpreadTo(220), 0.02f);
        Assert.Equal(0, Vector2.Distance(between, detail.Position), 0.5f);

        // With growth barred, the spread of 1000 leaves the scale alone but still becomes the base
        // for the next change: 1.1 × 940 / 1000 is about 1.03.
        pinch.CanOperateScaleLarger = false;
        Assert.Equal(1.1f, SpreadTo(1000), 0.02f);
        Assert.Equal(1.03f, SpreadTo(940), 0.02f);

        // Setting CanOperate must also lift the bar on growth, or the scale would stay near 1.03
        // instead of reaching the upper end of its range.
        pinch.CanOperate = true;
        Assert.InRange(SpreadTo(90_000), 2.5f, 3);
        Lift(1, between);
        Assert.Equal(1, ends);

        float SpreadTo(float spread)
        {
            // Reported without running frames, so both fingers move in the same frame and the
            // point between them stays put.
            Input.Move(between - new Vector2(spread / 2, 0), 1);
            Move(2, between + new Vector2(spread / 2, 0));
            return _picture.LocalScale.X;
        }
    }

    /// <summary>
    /// The factor multiplies the smallest scale, 0.6, and the result is held between 0.6 and 2: 0.5
    /// gives 0.3 and so 0.6, 2 gives 1.2, and 9 gives 5.4 and so 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f)]
    [InlineData(2, 1.2f)]
    [InlineData(9, 2)]
    public void An_animated_zoom_is_relative_to_the_smallest_scale_and_suspends_the_pinch(float factor, float scale)
    {
        var pinch = _picture.Add(new PinchZoomObject { CanOperateScaleSmaller = false });
        pinch.SetScaleRange(0.6f, 2, 1);

        var zoom = pinch.ScaleTo(factor, 1, new Vector2(100, 0));
        Assert.False(pinch.CanOperate);
        _host.Await(zoom);

        Assert.Equal((scale, true), (_picture.LocalScale.X, pinch.CanOperateScaleSmaller));
        // The point 100 to the right of the middle stays where it is, so at scale 1.2 the
        // picture's centre lies 100 - 120 = -20 from the middle.
        Assert.Equal(Middle.X + 100 - (100 * scale), _picture.WorldBounds.Center.X, 0.01f);
    }

    /// <summary>
    /// The picture reaches 2000 to each side of its position. At y -1900 its top edge is at 100,
    /// below the marker at 500, so it is pushed up to -1500; likewise x 1900 goes back to 1500.
    /// There is no right or bottom marker, so -9000, 9000 stands.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1000, 1000, "")]
    [InlineData(0, -1900, 0, -1500, "y")]
    [InlineData(1900, -1900, 1500, -1500, "x")]
    [InlineData(-9000, 9000, -9000, 9000, "")]
    public void The_picture_is_pushed_back_over_the_markers_that_are_there(float x, float y, float toX, float toY, string raised)
    {
        var border = _picture.Add(new ConstraintXYObject { topBoundary = Node("Top").At(0, 500), leftBoundary = Node("Left").At(-500, 0) });
        Node("Easel", _picture, border.topBoundary!, border.leftBoundary!);
        var events = "";
        border.triggerConstraintXEvent += () => events += "x";
        border.triggerConstraintYEvent += () => events += "y";

        _picture.LocalPosition = new Vector2(x, y);
        _host.Step(2);

        Assert.Equal((new Vector2(toX, toY), raised), (_picture.LocalPosition, events));
    }

    private void Put(int finger, Vector2 at) => Play(() => Input.Press(at, finger));

    private void Move(int finger, Vector2 to) => Play(() => Input.Move(to, finger));

    private void Lift(int finger, Vector2 at) => Play(() => Input.Release(at, finger));

    private void Play(Action report)
    {
        report();
        _host.Step(10);
    }
}
