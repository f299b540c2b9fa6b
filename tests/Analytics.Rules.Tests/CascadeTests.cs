/*
 * Plays chains of rules on a simulated phone and checks the events sent, the tracked reports and
 * the stored counts. The theory feeds the same events to the phone and to a model that works out
 * the expected result, then collects the phone's output frame by frame until it has caught up. The
 * other test holds a firing back until its report window opens and writes its expected order out
 * by hand.
 */
using Newtonsoft.Json.Linq;

namespace Purrloom.Analytics.Rules.Tests;

/// <summary>Rule sets that set each other off, against <see cref="CountingModel"/>: what they send, in what order, when.</summary>
public sealed class CascadeTests : PhoneTests
{
    private const string Key = "core_event_config";

    /// <summary>
    /// Rules as <see cref="CountingModel"/> writes them, and the events that the game sends, one a frame: each after
    /// whatever the one before set off, as the model counts them, whether or not that has all been sent yet.
    /// </summary>
    [Theory]
    [InlineData("a:150<win b:1<a", "win")]
    [InlineData("a:150<win b:2<a", "win")]
    [InlineData("a:2<win b:60<a c:2<b", "win")]
    [InlineData("a:40<win b:40<a", "win")]
    [InlineData("a:150<win b:1<a c:1<a=2,b=1", "win")]
    [InlineData("a:30<win b:2<a c:3<a d:1<b,c", "win")]
    [InlineData("a:3<win b:50<a c:50<a d:1<b=2,c", "win")]
    [InlineData("a:20<win b:5<a c:1<a,b=3 d:2<c,a=4", "win")]
    [InlineData("d:1<c,b=3 c:2<b b:40<a a:5<win", "win")]
    [InlineData("a:60<win b:1<a c:1<b d:1<c,a=7 e:1<d,b=2,a", "win hint win")]
    [InlineData("a:70<win b:2<a,hint h:3<hint", "win hint hint win")]
    [InlineData("ping:30<win,pong=0 pong:30<ping", "win win")]
    [InlineData("ping:20<win,pang=0 pong:20<ping pang:20<pong", "win")]
    [InlineData("start:5<win ping:40<start,pong=0 pong:40<ping", "win")]
    [InlineData("ping:3<win,pong=0 pong:3<ping watch:2<ping=2,pong", "win win")]
    [InlineData("start:30<win ping:2<start,pong=0 pong:50<ping side:1<pong", "win")]
    [InlineData("a:0<win b:1<a c:500<win", "win win")]
    public void A_rule_set_sends_what_the_rules_send_in_their_order_over_the_frames_that_its_bound_needs(
        string rules, string sends)
    {
        var model = new CountingModel(rules);
        Phone.Serve(Key, model.Json).Launch();

        var (sent, tracked) = (new List<string>(), new List<string>());
        var events = sends.Split(' ');
        // The bound is worked out anew in each round, since model.Sent grows while events are
        // still being counted. The 500 spare frames only end a run that never catches up.
        for (var frame = 0; frame < events.Length + (model.Sent.Count / DerivedEvents.MostPerFrame) + 500; frame++)
        {
            if (frame < events.Length)
                model.Count(events[frame]);
            var ofFrame = Split(frame < events.Length ? Phone.Send(events[frame]) : Phone.Derived());
            Assert.InRange(ofFrame.Length, 0, DerivedEvents.MostPerFrame);
            sent.AddRange(ofFrame);
            tracked.AddRange(Split(Phone.Tracked()));
            Phone.Host.Step(1);
            // Reaching the expected number is not enough: one more frame must send nothing, so
            // that surplus events end up in the list and fail the comparison.
            if (frame >= events.Length && sent.Count >= model.Sent.Count && ofFrame.Length == 0)
                break;
        }

        Assert.Equal(model.Sent.Count, sent.Count);
        Assert.Equal(model.Sent, sent);
        Assert.Equal(model.Tracked, tracked);
        Assert.Equal(model.Counts, StoredCounts());
    }

    [Fact]
    public void A_firing_that_waited_for_its_report_window_is_reported_with_all_that_it_sets_off_before_the_next()
    {
        // One win earns three shots of r, but r may report only from hour 1. Nothing holds c back,
        // which fires 40 times for each r.
        Phone.Serve(Key, """
            [{'event_name': 'r', 'multi_shots_rate': 3, 'time_limit_begin': 1, 'event_group': [{'event_name': 'win'}]},
             {'event_name': 'c', 'multi_shots_rate': 40, 'adjust_key': 'c', 'event_group': [{'event_name': 'r'}]}]
            """).Launch();
        Assert.Equal("", Phone.Send("win"));

        Phone.Launch(atHour: 1.5);
        var reported = Phone.PassMinute();
        Phone.Host.Step(2);

        // Each r comes with its own 40 of c before the next r, 123 events in all, so they are
        // gathered from the minute and the two frames after it.
        Assert.Equal(Times(3, $"r(win=1) {Times(40, "c(r=1)")}"), $"{reported} {Phone.Derived()}".Trim());
        // Only c is tracked, 120 times: a firing that waited, like r's, goes to analytics alone.
        Assert.Equal(Times(3 * 40, "c:c"), Phone.Tracked());
    }

    private Dictionary<string, string> StoredCounts() =>
        ((JArray)JObject.Parse(File.ReadAllText(Phone.Data["CoreEventRecord"]))["<CoreEventInfos>k__BackingField"]!)
        .ToDictionary(
            state => (string)state["eventKey"]!,
            state =>
            {
                // The file keeps a rule's counts as two parallel arrays: keys ['win'] and values
                // [1] become "win=1".
                var counts = state["<CoreDict>k__BackingField"]!;
                return string.Join(',', counts["keys"]!.Zip(counts["values"]!, (key, value) => $"{key}={value}"));
            });

    /// <summary>
    /// A frame that sent nothing must give no entries, where a plain split would give one empty
    /// one.
    /// </summary>
    private static string[] Split(string sent) => sent.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
