/*
 * Exercises the remote config module end to end: a local server or file supplies the config,
 * `LocalRemoteConfig` stands where the SDK would, and settings supply the local defaults. `Start`
 * builds a host on the shared `_data` folder, registers the settings and starts the module;
 * `Fetch` then waits for the outcome and `Get` reads a value with its source. Restart tests
 * dispose the first host before starting another on the same folder, at a later time, so that the
 * second finds the copy kept in `remote_config.json`. The number of requests the server received
 * tells a kept answer from a fresh one.
 */
using System.Text;
using Kalder.RemoteConfig;
using Kalder.RemoteConfig.Setting;
using Newtonsoft.Json;
using static Kalder.RemoteConfig.RemoteSource;
using Value = Kalder.RemoteConfig.Model.ConfigValue;
using ValueType = Kalder.RemoteConfig.Setting.ValueType;

namespace Purrloom.Analytics.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TempFolder _data = new();
    /// <summary>
    /// Tests swap `Answer` between starts to change what is served. The nested array in `rules`
    /// shows how a value that is not a text is handed out.
    /// </summary>
    private readonly LocalServer _server = new(_ => ServerReply.Text("""{"colour": "ginger", "rules": [{"a": 1}]}"""));

    private static LocalRemoteConfig Sdk => Devices.Get<LocalRemoteConfig>();

    private static IRemoteConfig Config => GameContext.Resolve<IRemoteConfig>()!;

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Each of the last three cells holds either the expected value or the name of the exception
    /// expected. Blanks around a number are accepted, but not by the boolean reading of " -2 ".
    /// Only the double takes a thousands separator: "1,000.5" gives 1000.5 and fails as a long.
    /// 9223372036854775808 is one more than the largest long, so that reading overflows while the
    /// double succeeds.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true, "FormatException", "FormatException")]
    [InlineData("", false, "FormatException", "FormatException")]
    [InlineData("oFF", false, "FormatException", "FormatException")]
    [InlineData("1", true, 1L, 1.0)]
    [InlineData(" -2 ", "FormatException", -2L, -2.0)]
    [InlineData("1,000.5", "FormatException", "FormatException", 1000.5)]
    [InlineData("9223372036854775808", "FormatException", "OverflowException", 9223372036854775808.0)]
    [InlineData("1e999", "FormatException", "FormatException", "OverflowException")]
    [InlineData("NaN", "FormatException", "FormatException", "FormatException")]
    public void A_text_reads_as_each_type_or_says_why_not(string text, object flag, object integer, object number)
    {
        var value = new Value(Encoding.UTF8.GetBytes(text), ValueSource.Remote);

        Assert.Equal(
            (flag, integer, number),
            (Read(() => value.BooleanValue), Read(() => value.LongValue), Read(() => value.DoubleValue)));

        // A successful read runs twice, once to look for an exception and once for its value, so
        // it must have no side effects. Values are compared boxed, which is why the long column
        // needs `1L` and not `1`.
        static object Read(Func<object> read) => Record.Exception(read)?.GetType().Name ?? read();
    }

    [Fact]
    public void Before_the_module_starts_every_value_is_empty_and_every_fetch_has_failed()
    {
        using var host = new ServicesHost();
        // The module is constructed but not handed to `StartPackages`, so it answers without
        // having been started.
        var module = new RemoteConfigModule();
        var value = module.GetValue("colour", Firebase);

        Assert.Equal(("", ValueSource.None, false), (value.StringValue, value.Source, value.BooleanValue));
        Assert.Empty(value.ByteArrayValue);
        Assert.Equal(FetchResult.Failure, host.Await(module.GetFetchResultAsync(Firebase)));
    }

    [Fact]
    public void The_server_overrides_the_defaults_and_each_value_names_its_source()
    {
        using var host = Start();

        Assert.Equal(FetchResult.Success, Fetch(host));
        // The served `[{"a": 1}]` contains a space and the value read does not: nested JSON is
        // handed out in compact form. `lives` is missing from the answer, so its local default
        // shows through.
        Assert.Equal(("ginger", ValueSource.Remote), Get("colour"));
        Assert.Equal(("""[{"a":1}]""", ValueSource.Remote), Get("rules"));
        Assert.Equal(("9", ValueSource.Local), Get("lives"));
        Assert.Equal(("", ValueSource.None), Get("unknown"));
        // `lives` is configured twice, with 7 and then 9. `GetDefaultValue` returns the first
        // entry, while `GetValue` above serves the last.
        Assert.Equal(7, Config.GetDefaultValue("lives").LocalValueLong);
        Assert.Equal(
            "[RemoteSource]Debug 没有启用", Assert.ThrowsAny<Exception>(() => Config.GetValue("lives", Debug)).Message);
    }

    [Fact]
    public void Forced_local_values_answer_at_once_for_any_source()
    {
        using var host = Start(forceLocal: true);

        // The task is already complete before the host has been awaited, so no fetch stands
        // between the start and the values.
        Assert.True(Config.GetFetchResultAsync(Firebase).IsCompletedSuccessfully);
        Assert.Equal(("grey", ValueSource.Local), Get("colour"));
        Assert.Equal(("9", ValueSource.Local), Get("lives"));
    }

    [Theory]
    [InlineData("check")]
    [InlineData("defaults")]
    [InlineData("settings")]
    [InlineData("fetch")]
    [InlineData("activation")]
    public void Whichever_step_fails_the_fetch_ends_as_a_failure(string step)
    {
        using var host = Start();
        // Picks the fake reply belonging to one step of the fetch; the last arm serves
        // "activation".
        var reply = step switch
        {
            "check" => AnalyticsHost.Firebase.Check,
            "defaults" => Sdk.Defaults,
            "settings" => Sdk.Settings,
            "fetch" => Sdk.Fetch,
            _ => Sdk.Activation,
        };
        reply.Fails = true;

        Assert.Equal(FetchResult.Failure, Fetch(host));
        // Only `Remote` is ruled out, because the failed step decides whether a default is there
        // to be served: the "defaults" case breaks that very step.
        Assert.NotEqual(ValueSource.Remote, Get("colour").Source);
    }

    [Fact]
    public void Without_a_source_the_fetch_fails_promptly_and_the_defaults_stay()
    {
        // An empty text is not null, so `Start` passes it on instead of falling back to the
        // server's address.
        using var host = Start(source: "");

        // The half-second limit is the point: a fetch that sat out a long timeout would also end
        // as a failure, but too late.
        Assert.Equal(FetchResult.Failure, host.Await(Config.GetFetchResultAsync(Firebase), seconds: 0.5));
        Assert.Equal(("grey", ValueSource.Local), Get("colour"));
    }

    [Fact]
    public void A_restart_within_the_cache_time_succeeds_without_asking_but_a_refresh_asks()
    {
        using (var first = Start())
            Fetch(first);
        _server.Answer = _ => ServerReply.Text("""{"colour": "black"}""");

        // Five hours is within the cache time, whereas the tests that need a second request use
        // seven.
        using var host = Start(after: TimeSpan.FromHours(5));
        Assert.Equal((FetchResult.Success, "ginger", 1), (Fetch(host), Get("colour").Text, _server.Requests.Count));

        Assert.Equal(FetchResult.Success, host.Await(Config.RefreshRemoteAsync(Firebase)));
        // `rules` is now empty because the new answer replaces the earlier config as a whole and
        // is not merged into it.
        Assert.Equal(("black", ""), (Get("colour").Text, Get("rules").Text));
    }

    /// <summary>
    /// The bodies are, in turn, no JSON, JSON whose root is no object, nothing, and JSON that
    /// breaks off. The last row is a good body that must be refused for its status alone.
    /// </summary>
    [Theory]
    [InlineData("<html>", 200)]
    [InlineData("[1, 2]", 200)]
    [InlineData("", 200)]
    [InlineData("{\"colour\": \"bl", 200)]
    [InlineData("{\"colour\": \"black\"}", 500)]
    public void A_bad_answer_changes_nothing(string body, int status)
    {
        using (var first = Start())
            Fetch(first);
        _server.Answer = _ => ServerReply.Text(body, status);

        using var host = Start(after: TimeSpan.FromHours(7));

        // The second request proves that the server really was asked, so the failure comes from
        // the answer and not from the cache.
        Assert.Equal((FetchResult.Failure, 2), (Fetch(host), _server.Requests.Count));
        Assert.Equal(FetchResult.Failure, host.Await(Config.RefreshRemoteAsync(Firebase)));
        Assert.Equal(("ginger", ValueSource.Remote), Get("colour"));
    }

    [Theory]
    [InlineData("server")]
    [InlineData("file")]
    public void A_config_larger_than_a_configuration_is_refused_and_logged_and_the_kept_values_stay(string source)
    {
        var file = _data["served.json"];
        File.WriteAllText(file, """{"colour": "ginger"}""");
        // Null makes `Start` use the server. The file and the server get the same huge content
        // below, and only this choice decides which one is read.
        var from = source == "file" ? file : null;
        using (var first = Start(from))
            Fetch(first);
        // The filler alone is as long as the cap, so the JSON around it pushes the whole over.
        var huge = new JObject { ["colour"] = "black", ["more"] = new string('x', LocalRemoteConfig.LargestConfig) };
        File.WriteAllText(file, huge.ToString());
        _server.Answer = _ => ServerReply.Text(huge.ToString());

        using var host = Start(from, after: TimeSpan.FromHours(7));

        Assert.Equal(FetchResult.Failure, Fetch(host));
        Assert.Equal(("ginger", ValueSource.Remote), Get("colour"));
        Assert.Contains(host.Log, line => line.Kind == LogKind.Warning && line.Message.StartsWith(
            "The remote config cannot be fetched, and the values kept stay: The ", StringComparison.Ordinal)
            && line.Message.EndsWith(" is larger than 1 MB", StringComparison.Ordinal));
    }

    // Control characters that the parser takes raw, as many as a configuration may hold, in a text, a nested value and
    // a key: each is kept escaped, which must not make the store larger than it may be.
    [Theory]
    [InlineData("""{"k": "#"}""", "k")]
    [InlineData("""{"k": ["#"]}""", "k")]
    [InlineData("""{"#": 1}""", null)]
    public void A_config_within_the_cap_is_kept_within_the_bound_of_the_store_and_served_from_it_at_the_next_start(
        string shape, string? key)
    {
        // Replacing the one `#` leaves `shape.Length - 1` other characters, so the answer is
        // exactly as large as the cap. For `{"k": "#"}`, ten characters long, the fill is the cap
        // less nine. This works because U+0001 and the rest of the shape take one byte each in
        // UTF-8.
        var fill = new string('\u0001', LocalRemoteConfig.LargestConfig - (shape.Length - 1));
        var answer = shape.Replace("#", fill, StringComparison.Ordinal);
        Assert.Equal(LocalRemoteConfig.LargestConfig, Encoding.UTF8.GetByteCount(answer));
        _server.Answer = _ => ServerReply.Text(answer);
        // In the third row the fill is itself the key, which an attribute cannot spell out, so the
        // row passes null.
        key ??= fill;
        (string Text, ValueSource Source) served;
        using (var first = Start())
        {
            Assert.Equal(FetchResult.Success, Fetch(first));
            served = Get(key);
            Assert.Equal(ValueSource.Remote, served.Source);
        }

        Assert.InRange(new FileInfo(_data["remote_config.json"]).Length, 1, LocalRemoteConfig.LargestStore);

        using var host = Start(after: TimeSpan.FromHours(5));
        // The count is still the single request of the first start, so the value compared next was
        // read from the store.
        Assert.Equal((FetchResult.Success, 1), (Fetch(host), _server.Requests.Count));
        Assert.Equal(served, Get(key));
    }

    [Fact]
    public void A_copy_kept_as_its_values_by_an_earlier_version_is_still_served_from()
    {
        using (var first = Start())
            Fetch(first);
        var store = JObject.Parse(File.ReadAllText(_data["remote_config.json"]));
        var values = new Dictionary<string, string> { ["colour"] = "ginger", ["rules"] = """[{"a":1}]""" };
        // Both fields become a JSON text of plain strings, in which `rules` is a text holding JSON
        // and not a nested array. The other fields stay as the first start wrote them, so the copy
        // is still within its cache time.
        store["fetched"] = store["active"] = JsonConvert.SerializeObject(values);
        File.WriteAllText(_data["remote_config.json"], store.ToString());

        using var host = Start(after: TimeSpan.FromHours(5));

        Assert.Equal((FetchResult.Success, 1), (Fetch(host), _server.Requests.Count));
        Assert.Equal((("ginger", ValueSource.Remote), ("""[{"a":1}]""", ValueSource.Remote)), (Get("colour"), Get("rules")));
    }

    [Fact]
    public void A_kept_config_larger_than_any_that_is_taken_now_is_dropped_at_the_start()
    {
        // The filler alone reaches the limit of the store, so the file exceeds it although its
        // `active` config is small and well formed.
        var store = new JObject
        {
            ["active"] = """{"colour": "black"}""",
            ["more"] = new string('x', (int)LocalRemoteConfig.LargestStore),
        };
        File.WriteAllText(_data["remote_config.json"], store.ToString());
        // With nothing to fetch, "black" could come only from the dropped store; "grey" shows that
        // it was not used.
        _server.Answer = _ => ServerReply.NotFound;

        using var host = Start();

        Assert.Equal((FetchResult.Failure, "grey", ValueSource.Local), (Fetch(host), Get("colour").Text, Get("colour").Source));
        Assert.False(File.Exists(_data["remote_config.json"]));
    }

    [Fact]
    public void A_pushed_update_is_announced_only_once_the_first_fetch_has_ended()
    {
        using var host = Start();
        var changes = 0;
        Config.ConfigChangedEvent += () => changes++;
        // Holds the first fetch at its settings step, so that the push arrives while that fetch is
        // still under way. It is then released with the download set to fail: it ends as a failure
        // and no change has been announced.
        Sdk.Settings.IsHeld = true;
        host.Step(5);
        host.Await(Sdk.PushUpdate());
        (Sdk.Settings.IsHeld, Sdk.Fetch.Fails) = (false, true);
        Assert.Equal((FetchResult.Failure, 0), (Fetch(host), changes));

        Sdk.Fetch.Fails = false;
        host.Await(Sdk.PushUpdate());
        host.Step(2);

        // One change, not two: the early push is not announced belatedly. The new value is served,
        // yet the fetch result remains the failure of the first fetch.
        Assert.Equal((FetchResult.Failure, 1, "ginger"), (Fetch(host), changes, Get("colour").Text));
    }

    /// <summary>
    /// Waits for the result of the fetch made at the start. Later pushes do not alter it; a test
    /// that wants another fetch calls `RefreshRemoteAsync`.
    /// </summary>
    private static FetchResult Fetch(TestHost host) => host.Await(Config.GetFetchResultAsync(Firebase));

    private static (string Text, ValueSource Source) Get(string key)
    {
        var value = Config.GetValue(key, Firebase);
        return (value.StringValue, value.Source);
    }

    /// <summary>
    /// Starts the module on the shared folder, with the server as its source unless another is
    /// given. `after` moves the clock before the module starts, so the module finds its kept copy
    /// already that old.
    /// </summary>
    private ServicesHost Start(string? source = null, bool forceLocal = false, TimeSpan? after = null)
    {
        var host = new ServicesHost(new AppSettings { RemoteConfig = source ?? _server.Url }, _data);
        if (after is { } time)
            host.StepBy(time);

        // Registered before the packages start, so that the module finds these settings when it
        // comes up. The double `lives` entry is deliberate.
        SettingStore.RegisterSettings(new RemoteConfigSetting
        {
            Debug = forceLocal,
            ForceUseLocalValue = forceLocal,
            ConfigList =
            [
                new() { Key = "colour", LocalValueString = "grey" },
                new() { Key = "lives", ValueType = ValueType.Long, LocalValueLong = 7 },
                new() { Key = "lives", ValueType = ValueType.Long, LocalValueLong = 9 },
            ],
        });
        host.StartPackages(new RemoteConfigModule());
        return host;
    }
}
