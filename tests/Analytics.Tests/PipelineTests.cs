/*
 * Follows events, user properties and crash keys from the caller to the journals of Firebase,
 * Facebook and the crash service. Each test makes an AnalyticsHost, sends through its Analysis or
 * Crash, lets simulated time pass with Settled, Advance or StepBy, and reads what each service
 * received and in which form. What is sent before a service is ready waits in a queue, so many
 * tests act before Settled on purpose and hold or fail a service's start to see what becomes of
 * the queue. Listeners on OnSendEvent are checked separately from the services.
 */
using System.Globalization;
using Purrloom.Device.Package;

namespace Purrloom.Analytics.Tests;

public sealed class PipelineTests
{
    /// <summary>
    /// Stands before the text of each refusal that a debug package throws.
    /// </summary>
    private const string Marker = "<color=#FF0000>!!!此异常必须处理!!!</color>：";

    private static readonly AppSettings Debug = ServicesHost.DebugPackage;

    [Fact]
    public void Pairs_become_integers_doubles_or_texts_in_any_language()
    {
        var culture = CultureInfo.CurrentCulture;
        // A decimal comma in the current culture would turn 1.5 into "1,5" wherever a number is
        // formatted without a fixed culture. The argument of ToFormatDecimal is formatted under it
        // as well.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var info = new EventInfo("e1", false,
            [("a", 5), ("b", 1.5f), ("c", true), ("d", null), ("e", 12345.5.ToFormatDecimal(2)), ("f", 7u), default]);
        var text = info.ToString();
        CultureInfo.CurrentCulture = culture;

        // Whole and floating numbers widen to Int64 and Double. A bool, a null and an unsigned 7
        // become texts, and a default parameter prints an empty name of type None.
        Assert.Equal(
            "e1 => {a(Int64): 5,b(Double): 1.5,c(String): True,d(String): null," +
            "e(String): 12345.50,f(String): 7,(None): }",
            text);
    }

    [Fact]
    public void What_waits_for_Firebase_arrives_properties_first_with_the_time_it_was_sent()
    {
        using var host = new AnalyticsHost();
        AnalyticsHost.Firebase.Check.IsHeld = true;
        // Taken before the send and compared at the end: the event must carry this time and not
        // that of its delivery, which comes only after the check is released.
        var sentAt = Clock.UnixMilliseconds;
        host.Analysis.SendEvent("first");
        host.Settled().Analysis.SendEvent("second");
        host.Analysis.SetUserProperty("late", "1");
        Assert.Empty(host.Events);

        AnalyticsHost.Firebase.Check.IsHeld = false;
        host.Settled();

        // "late" was set after both events and still precedes them, because waiting properties go
        // out before waiting events. The deep link event arose while the host settled, between
        // "first" and "second".
        Assert.Equal(
            ["activedays", "lib_first_open_timestamp", "installDays", "late", "first", "appsflyer_deeplink", "second"],
            host.Journal.SentTo("firebase")
                .Select(line => (string?)line["name"]).OfType<string>());
        Assert.Equal(
            new JObject { ["lib_net_status"] = "WIFI", ["lib_event_timestamp"] = sentAt },
            host.Calls("firebase", "LogEvent")[0]["args"]);
    }

    [Fact]
    public void No_event_overtakes_an_earlier_one_as_the_module_initialises()
    {
        using var host = new AnalyticsHost();
        var heard = new List<string>();
        host.Analysis.OnSendEvent += (_, info) =>
        {
            // The listener sends "derived" while "one" is being delivered. It has to join the end
            // of the queue, behind "two", instead of going out at once.
            heard.Add(info.EventName);
            if (info.EventName == "one")
                host.Analysis.SendEvent("derived");
        };

        host.Analysis.SendEvent("one");
        host.Analysis.SendEvent("two");
        host.AdvanceUntil(() => host.Analysis.InitSucceed);
        // Sent as soon as InitSucceed turns true, when an event might go straight through; it must
        // still come after all that was queued.
        host.Analysis.SendEvent("three");

        string[] expected = ["one", "two", "derived", "three"];
        host.Settled();
        // The filter leaves out events that the module sends by itself.
        Assert.Equal(expected, heard.Where(expected.Contains));
        Assert.Equal(expected, host.Events.Where(expected.Contains));
    }

    [Fact]
    public void A_condition_narrows_the_services_but_not_the_listeners()
    {
        using var host = new AnalyticsHost().Settled();
        EventInfo? heard = null;
        host.Analysis.OnSendEvent += (_, info) => heard = info;

        host.Analysis.CreateCondition(platform => platform == Platform.Facebook).SendEvent("narrow");

        // The predicate admits Facebook alone, so the default service sees nothing, while the
        // listener still hears the event.
        Assert.Empty(host.Sent("narrow"));
        Assert.Single(host.Sent("narrow", "facebook", "LogAppEvent"));
        Assert.Equal("narrow", heard?.EventName);
    }

    [Fact]
    public void Facebook_gets_its_own_form_of_an_event_and_a_repeated_key_costs_only_that_form()
    {
        using var host = new AnalyticsHost().Settled();
        var heard = 0;
        host.Analysis.OnSendEvent += (_, _) => heard++;

        // A fractional value with a text currency gives fb_currency and _valueToSum. The second
        // event has a whole value and a number as currency and stays as it is. The third repeats a
        // key, which Facebook's form cannot hold.
        host.Analysis.SendEvent("buy", ("value", 1.5), ("currency", "USD"));
        host.Analysis.SendEvent("buy", ("value", 5), ("currency", 7));
        host.Analysis.SendEvent("buy", ("value", 1), ("value", 2));

        Assert.Equal(
            ["{'value':1.5,'fb_currency':'USD','_valueToSum':1.5}", "{'value':5,'currency':7}"],
            host.Sent("buy", "facebook", "LogAppEvent"));
        Assert.Equal("{'value':1.5,'currency':'USD'}", host.Sent("buy")[0]);
        // All three events reach the other service and the listeners; the repeated key costs one
        // logged error and the Facebook copy.
        Assert.Equal((3, 3, 1), (host.Sent("buy").Length, heard, host.Errors.Count));
    }

    [Fact]
    public void Facebook_is_found_by_polling_when_its_callback_never_comes()
    {
        using var host = new AnalyticsHost();
        var facebook = Devices.Get<LocalFacebook>();
        // Must be held before the host settles, or the callback would arrive and the poll would
        // have nothing to find.
        facebook.Start.IsHeld = true;
        host.Settled().Analysis.SendEvent("waiting");

        // Set by hand in place of the callback, so only the poll can notice it and release the
        // waiting event.
        facebook.IsInitialized = true;
        host.Advance(3);

        Assert.Single(host.Sent("waiting", "facebook", "LogAppEvent"));
        Assert.Single(host.Calls("facebook", "Init"));
        Assert.Single(host.Calls("facebook", "ActivateApp"));
    }

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 0)]
    public void Facebook_is_activated_by_both_its_callback_and_the_poll_unless_it_fails(bool fails, int events, int activations)
    {
        using var host = new AnalyticsHost();
        Devices.Get<LocalFacebook>().Start.Fails = fails;

        host.Analysis.SendEvent("waiting");
        host.Advance(3);

        // Two activations on success are the expected behaviour here, one from the callback and
        // one from the poll, while the waiting event still goes out once. After a failure neither
        // happens, and the other service is not held up.
        Assert.Equal(activations, host.Calls("facebook", "ActivateApp").Length);
        Assert.Equal(events, host.Sent("waiting", "facebook", "LogAppEvent").Length);
        Assert.Single(host.Sent("waiting"));
    }

    [Fact]
    public void A_sensitive_event_is_judged_by_the_decision_at_its_delivery()
    {
        using var host = new AnalyticsHost();
        // Queued under consent but delivered under refusal, so it must be dropped, and agreeing
        // again later does not bring it back.
        host.Analysis.SendEvent("queued_while_agreed", isSensitivity: true);
        host.Privacy.PrivacyIsRefused = true;
        // Settled runs before the assignment, so the queue is delivered while the refusal still
        // stands.
        host.Settled().Privacy.PrivacyIsRefused = false;
        host.Analysis.SendEvent("sent_while_agreed", isSensitivity: true);

        Assert.Equal(
            ["privacy_decline", "privacy_agree", "sent_while_agreed"], host.Events.Except(["appsflyer_deeplink"]));
        Assert.DoesNotContain("queued_while_agreed", host.Names("facebook", "LogAppEvent"));
    }

    [Theory]
    [InlineData(" ", "k", 0, "统计事件 eventName 不可为空")]
    [InlineData("first_open", "k", 0, "first_open 为统计事件 eventName 保留字，不可作为事件名使用")]
    [InlineData("1st", "k", 0, "统计事件 eventName 必须以字母开头，只能是字母数字下划线组合：1st")]
    [InlineData("a234567890123456789012345678901234567890x", "k", 0, "统计事件 eventName 长度必须为[1, 40]范围内：a2")]
    [InlineData("e", "ga_k", 0, "ga_ 为统计事件 EventParameter.Key 保留前缀，不可以其开头：ga_k")]
    [InlineData("e", "k", 101, "统计事件 [e] 的参数 [k] 的参数值长度超过 100 了：xx")]
    [InlineData("a234567890123456789012345678901234567890", "error", 100, null)]
    public void Only_a_debug_package_refuses_an_ill_formed_event(string name, string key, int length, string? refusal)
    {
        // The length sets only the value: 101 is one too many, while the last row passes with 100
        // and a name of exactly 40 characters.
        EventParameter parameter = (key, new string('x', length));
        // The braces dispose of the release host before the debug one is made. A release package
        // sends even an ill-formed name unchanged.
        using (var release = new AnalyticsHost().Settled())
        {
            release.Analysis.SendEvent(name, parameter);
            Assert.Contains(name, release.Events);
        }

        using var debug = new AnalyticsHost(Debug).Settled();
        var error = Record.Exception(() => debug.Analysis.SendEvent(name, parameter));

        // A refused event is not sent either; the exception replaces the delivery.
        Assert.Equal(refusal is null, debug.Events.Contains(name));
        if (refusal is not null)
            Assert.StartsWith(Marker + refusal, Assert.IsType<ArgumentException>(error).Message);
    }

    [Theory]
    [InlineData("user_id")]
    [InlineData("a234567890123456789012345")]
    public void An_ill_formed_property_is_logged_rather_than_thrown(string key)
    {
        using var host = new AnalyticsHost(Debug).Settled();

        host.Analysis.SetUserProperty(key, "1");

        // Even a debug package only logs here, unlike for events, and the property does not reach
        // Firebase. The second key has 25 characters.
        Assert.Contains("用户属性 UserProperty.Key", Assert.Single(host.Errors));
        Assert.DoesNotContain(key, host.Names("firebase", "SetUserProperty"));
    }

    [Theory]
    [InlineData(TickType.FirstOpenTime, 24, 2)]
    [InlineData(TickType.FirstInstallTime, 24, 2)]
    [InlineData(TickType.LastUpdateTime, 24, 2)]
    [InlineData(TickType.FirstSendTime, 24, 2)]
    [InlineData(TickType.FirstOpenTime, 0, 3)]
    [InlineData(TickType.FirstOpenTime, long.MaxValue, 3)]
    public void A_periodic_event_is_reported_until_its_hours_are_up(TickType tick, long hours, int reported)
    {
        using var host = new AnalyticsHost(
            analysis: new() { PeriodicReportConfiguration = [new("early", tick, hours)] });

        // Before the profile has loaded.
        host.Analysis.SendEvent("early");
        // The sends fall at the start, after 23.9 hours and after 24.1 hours, so a limit of 24
        // lets two through. A limit of 0 sets no end, and long.MaxValue must not overflow into a
        // time already past.
        host.Settled().StepBy(TimeSpan.FromHours(23.9));
        host.Analysis.SendEvent("early");
        host.StepBy(TimeSpan.FromHours(0.2));
        host.Analysis.SendEvent("early");

        Assert.Equal(reported, host.Sent("early").Length);
    }

    [Theory]
    [InlineData("5G", "5G")]
    [InlineData(null, "network-unknown")]
    public void Events_carry_the_last_network_that_the_device_named(string? named, string carried)
    {
        using var host = new AnalyticsHost(new AppSettings { Network = NetworkSetting.Offline }).Settled();
        host.Analysis.SendEvent("before");

        ((INetworkObserver)NetworkObserver.Default).OnNetworkChanged(named);
        host.Analysis.SendEvent("after");

        // The first event shows the offline state as "network-null". A change that names no
        // network counts as "network-unknown", a different value.
        Assert.Equal(
            ["network-null", carried],
            host.Calls("firebase", "LogEvent")[^2..].Select(line => (string?)line["args"]!["lib_net_status"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crash_keys_wait_for_Firebase_and_keep_their_order(bool checkFails)
    {
        using var host = new AnalyticsHost();
        AnalyticsHost.Firebase.Check.Fails = checkFails;

        host.Crash.SetCrashKey("level", "1");
        host.Crash.SetCrashKey("level", "2");
        host.Crash.SetUserId("tom");
        host.Settled();

        // Both values of the same key arrive in order, so waiting keys are not merged. If the
        // check fails, keys and user id are dropped.
        Assert.Equal(checkFails ? [] : ["{'value':'1'}", "{'value':'2'}"], host.Sent("level", "crash", "SetCustomKey"));
        Assert.Equal(checkFails ? [] : ["tom"], host.Names("crash", "SetUserId"));
        // One line for each value that was dropped, hence 2 for the one key.
        Assert.Equal(
            checkFails ? 2 : 0,
            host.Log.Count(line => line.Message.EndsWith("CRASH_KEY_NO_SET     : level => Firebase init failed.")));
    }
}
