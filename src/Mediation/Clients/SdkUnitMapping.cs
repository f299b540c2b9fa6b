/*
 * Remembers, in test mode, which configured unit id stands behind a requested one, and hands it
 * back on lookup. OnInstantUpdate has to record the pair before MappingSdkUnitId can translate it;
 * the release version records nothing and returns its argument.
 */
using NimbraMediation.Core.Api;

namespace NimbraMediation.Core.Engine.Client;

/// <summary>Turns a requested unit id back into the configured one, under which revenue is reported.</summary>
internal interface ISdkUnitMapping
{
    void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam);

    string? MappingSdkUnitId(string reqSdkUnitId);
}

/// <summary>Outside test mode the two ids are the same.</summary>
internal sealed class ReleaseSdkUnitMapping : ISdkUnitMapping
{
    public void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam)
    {
    }

    public string MappingSdkUnitId(string reqSdkUnitId) => reqSdkUnitId;
}

internal sealed class TestModeSingleSdkUnitMapping : ISdkUnitMapping
{
    private readonly Dictionary<string, string?> _configuredIds = [];

    public void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam) =>
        _configuredIds[adParam.ReqSdkUnitId] = adParam.SdkUnitId;

    /// <summary>
    /// An id that was not recorded comes back unchanged, but one recorded with a null configured id
    /// gives null, since the fallback covers missing keys only.
    /// </summary>
    public string? MappingSdkUnitId(string reqSdkUnitId) =>
        _configuredIds.GetValueOrDefault(reqSdkUnitId, reqSdkUnitId);
}

internal sealed class TestModeTimesSdkUnitMapping : ISdkUnitMapping
{
    /// <summary>
    /// Holds the id of the latest update only; the lookup ignores its argument and gives null until
    /// the first update.
    /// </summary>
    private string? _configuredId;

    public void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam) => _configuredId = adParam.SdkUnitId;

    public string? MappingSdkUnitId(string reqSdkUnitId) => _configuredId;
}
