using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using System.Web;
using Purrloom.Engine;

namespace Kalder.Analysis;

public static class HttpUtils
{
    internal const string UnknownNetwork = "network-unknown";

    /// <summary>The engine's reachability, in the words that events carry.</summary>
    public static string GetNetworkNimbra() => App.Reachability switch
    {
        Reachability.NotReachable => "network-null",
        Reachability.ViaCarrier => "Mobile",
        Reachability.ViaLocalNetwork => "WIFI",
        _ => UnknownNetwork,
    };

    [return: NotNullIfNotNull(nameof(text))]
    public static string? SubMaxLength(string? text, int maxLength) =>
        text?.Length > maxLength ? text[..maxLength] : text;

    /// <summary>Splits a query that may not be form-encoded: "+" stays, and a piece with two "=" is dropped.</summary>
    public static NameValueCollection ParseQueryImpl(string query)
    {
        var values = new NameValueCollection();
        foreach (var piece in (query.StartsWith('?') ? query[1..] : query).Split('&'))
        {
            if (piece.Split('=') is { Length: <= 2 } pair)
                values.Add(Uri.UnescapeDataString(pair[0]), pair.Length == 2 ? Uri.UnescapeDataString(pair[1]) : "");
        }

        return values;
    }

    /// <summary>Splits a form-encoded query, in which "+" is a blank.</summary>
    public static NameValueCollection ParseQueryString(string query) => HttpUtility.ParseQueryString(query);
}
