using System.Net;
using Kalder.Analysis.Setting;
using Kalder.Core;
using Newtonsoft.Json;
using Purrloom.Device;
using Purrloom.Device.Referrer;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;
using static Kalder.Analysis.Service.FirebaseReferrerCallback;

namespace Kalder.Analysis.Service;

/// <summary>Asks the back end which ads stand behind a click id.</summary>
internal static class ConversionLookup
{
    /// <summary>The most bytes that an answer may have: it names a campaign and a few ads.</summary>
    public const int LargestAnswer = 64 * 1024;

    private const string SubDomain = "conversion";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(100);

    private static string? Server =>
        PlatformLoggers.Setting.ConversionServer is { Length: > 0 } server ? server.TrimEnd('/')
        : GameContext.Domain() is { Length: > 0 } domain ? $"https://{SubDomain}.{domain}"
        : null;

    /// <summary>Null when the server has nothing to say, or says it in a way that cannot be read.</summary>
    /// <exception cref="HttpRequestException">No server is set, or it did not answer.</exception>
    public static async Task<ConversionResult?> Ask(string clickId)
    {
        var device = Devices.Get<IConversionTracking>();
        var server = Server ?? throw new HttpRequestException("No conversion server is set.");
        var call = new HttpCall($"{server}/mcc{device.GetPath()}{Query(clickId)}")
        {
            Method = HttpMethod.Post,
            Headers = { ["User-Agent"] = device.GetUserAgent() },
            Timeout = Timeout,
            Largest = LargestAnswer,
        };

        Log("url = " + call.Url, LogLevel.Debug);
        var answer = await Http.Send(call);
        if (answer.Status == 0)
            throw new HttpRequestException(answer.Error);

        // The body says how it went, whatever the status.
        Log($"Firebase Campaign Request: \n{call.Method} {call.Url}", LogLevel.Debug);
        Log($"StatusCode={(HttpStatusCode)answer.Status}, Body={answer.Text}", LogLevel.Debug);
        return Read(answer.Text);
    }

    private static string Query(string clickId) =>
        Invariant($"&app_event_type=first_open&timestamp={TimeUtil.SinceEpoch.TotalSeconds}&eea=0") +
        $"&market_referrer_gclid={Uri.EscapeDataString(clickId)}&pkg={App.Id}";

    private static ConversionResult? Read(string body)
    {
        try
        {
            return JsonConvert.DeserializeObject<Response>(body.TrimStart('\uFEFF')) is { Code: not 0, Data: { } data }
                ? JsonConvert.DeserializeObject<ConversionResult>(data)
                : null;
        }
        catch (JsonException error)
        {
            Log($"{error.Message}\n{error.StackTrace}", LogLevel.Error);
            return null;
        }
    }
}
