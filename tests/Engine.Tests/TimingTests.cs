/*
 * Checks routines, delays, background work, tweens and animation clips against a clock that moves
 * only when a test moves it. TestHost supplies that clock: Step runs frames and Advance runs
 * seconds, at 60 frames a second. Expected values can therefore be exact frame numbers or points
 * on a curve. The tests with worker threads are the exception, as they also spend real time and
 * have to wait for it.
 */
using System.Collections;

namespace Purrloom.Engine.Tests;

public sealed class TimingTests
{
    [Fact]
    public void A_routine_runs_at_once_nests_and_can_stop_itself()
    {
        using var host = new TestHost();
        var frames = new List<int>();
        // Declared ahead of Outer, which captures it. StartRoutine runs Outer up to its first wait
        // before it returns, so the variable is still null then; Stop is reached only frames
        // later, when it is set.
        Routine routine = null!;
        IEnumerator Inner()
        {
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(0.5f);
        }

        IEnumerator Outer()
        {
            yield return Inner();
            yield return Inner();
            // Stopping does not cut the body short at this call. It runs on to the next yield and
            // is not resumed from there, so -1 is never added.
            routine.Stop();
            yield return null;
            frames.Add(-1);
        }

        routine = new SceneObject("Owner").Add<HitArea>().StartRoutine(Outer());
        host.Advance(2);

        // The first Inner starts within StartRoutine, in frame 0. Its half second lasts 30 frames,
        // and the second Inner starts in the very frame in which the first ends.
        Assert.Equal([0, 30], frames);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_dies_with_its_owner(bool destroyed)
    {
        using var host = new TestHost();
        var owner = new SceneObject("Owner");
        // The enumerator still has items left, so it cannot have ended by itself. No frame runs
        // before the check either: IsRunning must be false as soon as the owner is gone or
        // inactive.
        var routine = owner.Add<HitArea>().StartRoutine(Enumerable.Range(0, 100).GetEnumerator());

        if (destroyed)
            owner.DestroyNow();
        else
            owner.Active = false;

        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stopped_game_time_holds_up_scaled_waits_only()
    {
        using var host = new TestHost();
        Clock.Scale = 0;
        var (scaled, real) = (Frames.Delay(1), Frames.RealDelay(1));

        // One second is 60 frames, so after 59 the real delay is one frame short. The scaled delay
        // stays open because no game time passes at scale 0.
        host.Step(59);
        Assert.False(real.IsCompleted);
        host.Step();
        Assert.True(real.IsCompleted);
        Assert.False(scaled.IsCompleted);
    }

    [Fact]
    public void The_stepped_clock_waits_for_workers_whose_results_return_to_the_main_thread()
    {
        using var host = new TestHost();
        // Two workers in a row, with a return to the main thread between them. A single Step has
        // to see the whole chain through, not just the first worker, and the result tells on which
        // thread the last part ran.
        async Task<bool> Save()
        {
#pragma warning disable RS0030 // Workers that take real time, which the stepped clock has to wait for.
            await Work.Run(() => Thread.Sleep(60));
            await Work.Run(() => Thread.Sleep(60));
#pragma warning restore RS0030
            return MainThread.IsCurrent;
        }

        var saving = Save();
        host.Step();

        Assert.True(saving.IsCompleted);
        Assert.True(host.Await(saving));
    }

    [Fact]
    public void Work_behind_the_frames_waits_while_a_frame_holds_it_up_and_no_other_thread_does()
    {
        using var host = new TestHost();
        var passed = 0;
        Task<int> work;
        // While the hold lasts, GiveWay blocks inside work started through Work.Behind. Leaving
        // the block releases it, so the wait for the result has to come after the block; inside
        // it, that wait would time out.
        using (Work.HoldBehind())
        {
            work = Work.Behind(() =>
            {
                YieldingScheduler.GiveWay();
                return Interlocked.Increment(ref passed);
            });
#pragma warning disable RS0030, xUnit1031 // The test's own thread holds up the work, and then waits for it, to show both.
            // Gives the work real time to start and reach GiveWay. Without the pause, a count of 0
            // might only mean that it had not begun.
            Thread.Sleep(150);

            Assert.Equal(0, Volatile.Read(ref passed));
            // The same call on an ordinary pool thread returns although the hold is still on.
            Assert.True(Task.Run(YieldingScheduler.GiveWay).Wait(TimeSpan.FromSeconds(10)));
        }

        Assert.True(work.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, work.Result);
#pragma warning restore RS0030, xUnit1031
    }

    [Fact]
    public void A_sequence_plays_its_steps_from_the_values_that_they_find()
    {
        using var host = new TestHost();
        var target = new SceneObject("Target").At(Anchor.BottomLeft);
        var calls = new List<string>();
        // The interval fills 0 to 0.5 s, scale and path run together to 1.5 s, then comes the
        // callback, and the last scale ends at 2.5 s.
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(target.TweenScale(3, 1).Eased(Ease.Linear))
            .Join(target.TweenPath([new(100, 0), new(100, 300)], 1).Eased(Ease.Linear))
            .AppendCallback(() => calls.Add("between"))
            .Append(target.TweenScale(0, 1))
            .OnComplete(() => calls.Add("complete"));

        host.Advance(1);
        Assert.Equal(2, target.LocalScale.X, 0.01);
        // The path is 100 + 300 = 400 units long and is run by length, not by leg: half of it is
        // 200, which is 100 across and 100 up.
        Assert.Equal(100, target.LocalPosition.Y, 0.1);
        host.Advance(1);
        // Halfway through the last step the default easing has covered three quarters of the way,
        // from 3 down to 0.75. Had the step taken its start when the sequence was built, at scale
        // 1, this would be 0.25.
        Assert.Equal(0.75, target.LocalScale.X, 0.01);
        host.Advance(1);
        Assert.Equal(new Vector2(100, 300), target.LocalPosition);
        Assert.Equal(["between", "complete"], calls);
    }

    [Fact]
    public void An_instant_tween_completes_at_the_next_update_and_a_killed_or_orphaned_one_never()
    {
        using var host = new TestHost();
        var (target, doomed) = (new SceneObject("Target"), new SceneObject("Doomed"));
        var completed = new List<string>();
        target.TweenScale(2, 0).OnComplete(() => completed.Add("instant"));
        target.TweenShake(0.5f, Vector2.One, 8).OnComplete(() => completed.Add("killed")).Kill();
        Tween.Sequence().Append(doomed.TweenScale(2, 1)).OnComplete(() => completed.Add("orphaned"));
        // Even a tween of no duration does not complete inside the call that makes it, so there is
        // time to attach OnComplete.
        Assert.Empty(completed);

        // The target goes while its sequence is still to run. The sequence must end without its
        // callback and without logging an error.
        doomed.Destroy();
        host.Advance(2);

        Assert.Equal(["instant"], completed);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_clip_raises_each_event_once_a_round_and_the_next_clip_takes_its_offset_back()
    {
        using var host = new TestHost();
        var target = new SceneObject("Target").At(0, 500);
        var (bell, animator) = (target.Add<Bell>(), target.Add<Animator>());
        animator.Clip("Bob", 1).Looping().OffsetY(target, (0, 0), (1, 100, Ease.Linear))
            .Event(0, nameof(Bell.Ring)).Event(0.25f, nameof(Bell.Ring)).Event(1, nameof(Bell.Ring));
        animator.Clip("Rest", 0);

        animator.Play("Bob");
        host.Advance(2.5);
        // In 2.5 rounds the events at 0 and 0.25 come three times each and the one at 1 twice, at
        // the ends of the finished rounds: 3 + 3 + 2 = 8. Halfway through the third round the
        // offset is 50, on top of the 500 at which the target stands.
        Assert.Equal(8, bell.Rings);
        Assert.Equal(550, target.AnchoredPosition.Y, 0.1);

        // No frame is run after this call: Play itself has to take the old clip's offset off
        // again.
        animator.Play("Rest");
        Assert.Equal(500, target.AnchoredPosition.Y, 0.01);
    }

    private sealed class Bell : Component
    {
        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }
}
