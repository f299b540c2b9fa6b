/*
 * Tests the services beneath the ad code: queues that carry work to the main thread, exception
 * reporting, analytics delivery, interval waits and stored preferences. A ServicesHost or
 * AdsFixture supplies a clock and frames that move only when the test steps them, so the frame in
 * which something runs can be asserted exactly. Work.Run provides the other threads, and the
 * results are read after the host has stepped.
 */
using NimbraMediation.Core;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Exception2;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using Purrloom.Engine;

namespace NimbraMediation.Tests.Hosting;

public class HostTests
{
    [Fact]
    public void Queued_actions_run_in_order_and_what_they_queue_waits_a_frame()
    {
        using var host = new ServicesHost();
        _ = MediationBehavior.Instance;
        var ran = new List<string>();

        // Queued first, the outer action runs in the first frame, but the one it adds must wait
        // for the next. Otherwise "nested" would stand in the first list, and an action that
        // queues itself again could hold a frame forever.
        MediationBehavior.ExecuteInUpdate(() => MediationBehavior.ExecuteInUpdate(() => ran.Add("nested")));
        MediationBehavior.ExecuteInUpdate(() => ran.Add("first"));
        MediationBehavior.InvokeInUpdate(() => ran.Add("second"));
        host.Step();
        Assert.Equal(["first", "second"], ran);

        host.Step();
        Assert.Equal("nested", ran[^1]);
    }

    [Fact]
    public void Steps_from_other_threads_run_in_order_a_share_of_a_frame_at_a_time_and_on_the_main_thread_at_once()
    {
        using var host = new ServicesHost();
        var ran = new List<(int Frame, char Name)>();

        // A long step takes more than the share of a frame on the clock, which stands still while the others run.
#pragma warning disable RS0030, xUnit1031 // The worker only queues the steps, and the test waits until it has.
        Work.Run(() =>
        {
            foreach (var name in "AbcDe")
            {
                MainThreadStep.Run(() =>
                {
                    // Capital letters mark slow steps of 5 ms. "A" alone uses up the first frame,
                    // "b" and "c" cost nothing so "D" still fits in the second, and "e" is left
                    // for the third.
                    if (char.IsUpper(name))
                        host.Spend(TimeSpan.FromMilliseconds(5));
                    ran.Add((Clock.Frame, name));
                });
            }
        }).Wait();
#pragma warning restore RS0030, xUnit1031
        // Called on the main thread, the step runs at once, ahead of the five that are already
        // queued.
        MainThreadStep.Run(() => ran.Add((Clock.Frame, '!')));
        Assert.Equal([(Clock.Frame, '!')], ran);

        ran.Clear();
        host.Step(4);

        Assert.Equal(
            ["A", "bcD", "e"],
            ran.GroupBy(step => step.Frame).Select(frame => string.Concat(frame.Select(step => step.Name))));
    }

    [Fact]
    public void A_destroyed_host_is_replaced()
    {
        using var host = new ServicesHost();
        MediationBehavior.Instance.SceneObject.DestroyNow();

        Assert.True(MediationBehavior.Instance.IsLive);
    }

    [Fact]
    public void Exceptions_from_any_thread_are_raised_on_the_main_thread_without_immediate_repeats()
    {
        using var host = new ServicesHost();
        var raised = new List<(char, bool)>();
        ExceptionHandler.ExceptionEvent += (type, condition, _) =>
        {
            // Each message ends with its one-letter name, so the last character identifies the
            // exception.
            if (type == ExceptionType.Observed)
                raised.Add((condition[^1], MainThread.IsCurrent));
        };
        // Installing twice must not deliver each exception twice.
        ExceptionHandler.Install();
        ExceptionHandler.Install();

        host.Await(Work.Run(() =>
        {
            // A plain error line is not an exception and must not be raised.
            EngineLog.Error("not an exception");
            // Only a repeat straight after its twin is dropped: A, A, B, A is raised as A, B, A.
            foreach (var name in "AABA")
                EngineLog.Exception(new IOException($"{name}"));
        }));
        host.Step();

        Assert.Equal([('A', true), ('B', true), ('A', true)], raised);
    }

    [Fact]
    public void Events_go_to_Firebase_alone_and_a_refused_one_does_not_stop_the_next()
    {
        using var ads = new AdsFixture(settings: ServicesHost.DebugPackage);

        // The spaces make this name invalid. The refusal is logged as an error, and the event sent
        // after it still arrives.
        AnalysisModule.SendEvent("not a valid name");
        ads.Await(Work.Run(() => AnalysisModule.SendEvent("from_worker", null)));
        ads.Step(5);

        Assert.Contains(ads.Errors, error => error.StartsWith("Analytic error:"));
        // Assert.Single also proves that no second destination received the event.
        Assert.Equal("firebase", Assert.Single(ads.Journal, line => (string?)line["name"] == "from_worker")["to"]);
    }

    [Fact]
    public void An_interval_wait_tests_at_once_and_then_once_in_each_interval()
    {
        using var host = new ServicesHost();
        var tests = new List<bool>();
        // Tests fall at 0, 2 and 4 seconds. The condition holds from just after 2.5, but is not
        // noticed until 4.
        var wait = Frames.After(new WaitUntilWithInterval(() => Clock.Time > 2.5, 2, tests.Add));

        host.Await(wait);

        Assert.Equal([false, false, true], tests);
        Assert.InRange(Clock.Time, 4, 4.1);
    }

    [Fact]
    public void The_latency_sample_is_drawn_once_for_an_installation()
    {
        using var data = new TempFolder();
        float drawn;
        using (new ServicesHost(data: data))
            drawn = AdPrefs.GetAdLoadLatencyRandomValue();

        // Another seed would draw another number, so an equal value must come from the shared
        // folder.
        using var next = new ServicesHost(new() { Seed = 99 }, data);
        // The bounds exclude 0 and 1 themselves.
        Assert.InRange(drawn, float.Epsilon, 0.9999999f);
        Assert.Equal(drawn, AdPrefs.GetAdLoadLatencyRandomValue());
    }

    [Fact]
    public void Both_preference_stores_keep_every_type_exactly()
    {
        using var host = new ServicesHost();
        // Both stores use the same key names, so the defaults read from the second also show that
        // it doesn't see what the first wrote.
        IPrefs[] stores = [new Core.Storage.Plugins.Android.PrefsImpl(), new Core.Storage.Plugins.Nimbra.PrefsImpl()];

        foreach (var store in stores)
        {
            Assert.Equal((true, -1), (store.GetBool("flag", true), store.GetLong("long", -1)));
            store.SetBool("flag", false);
            // The largest long can't be held exactly by a float or double, so a store that
            // converted it would fail here.
            store.SetLong("long", long.MaxValue);
            Assert.Equal((false, long.MaxValue), (store.GetBool("flag", true), store.GetLong("long", -1)));
        }
    }
}
