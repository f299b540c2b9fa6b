/*
 * Answers the app check, the repair and the installation id through a reply each, so that success
 * or failure can be chosen for one without touching the others. Analytics and crash keys have no
 * answer and are only written down, the crash calls under "crash" and the rest under "firebase".
 */
using Purrloom.Device.Firebase;

namespace Purrloom.Device.Local;

/// <summary>Firebase's check, analytics, installation id and crash keys. Everything ends in the journal.</summary>
public sealed class LocalFirebase : IFirebaseApp, IFirebaseAnalytics, IFirebaseInstallations, ICrashlytics
{
    private const string To = "firebase";

    private readonly LocalAppPackage _package;
    private readonly Journal _journal;

    internal LocalFirebase(LocalAppPackage package, Journal journal) => (_package, _journal) = (package, journal);

    public Reply Check { get; } = new();

    public Reply Fix { get; } = new();

    public Reply InstallationId { get; } = new();

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        _journal.Write(To, "CheckDependencies");
        // A failed check is reported as a status and not thrown, unlike a failed fix or id, which
        // reach the caller as an exception in the awaited task.
        var status = await Check.Succeeds() ? DependencyStatus.Available : DependencyStatus.Unavailable;
        _journal.Write(To, "OnDependenciesChecked", args: new { status = status.ToString() });
        return status;
    }

    public Task FixDependenciesAsync()
    {
        _journal.Write(To, "FixDependencies");
        return Fix.OrThrow();
    }

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters)
    {
        // Gathered by name, so of two parameters with one name the later wins, and a null name is
        // filed under the empty one.
        var args = new Dictionary<string, object>();
        foreach (var parameter in parameters)
            args[parameter.Name ?? ""] = parameter.Value;
        _journal.Write(To, nameof(LogEvent), name, args);
    }

    public void SetUserProperty(string name, string? value) =>
        _journal.Write(To, nameof(SetUserProperty), name, new { value });

    /// <summary>
    /// Grants are turned into their names, as the JSON library would otherwise write an enum value
    /// as a number.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentGrant> consent) => _journal.Write(
        To, nameof(SetConsent), args: consent.ToDictionary(flag => flag.Key, flag => flag.Value.ToString()));

    public async Task<string> GetIdAsync()
    {
        _journal.Write(To, "GetInstallationId");
        // Throws before an id is asked of the package, so a failure leaves the request in the
        // journal with no "OnInstallationId" after it.
        await InstallationId.OrThrow();
        var id = _package.RandomId("installationId");
        _journal.Write(To, "OnInstallationId", args: new { id });
        return id;
    }

    public void SetCustomKey(string key, string value) =>
        _journal.Write("crash", nameof(SetCustomKey), key, new { value });

    public void SetUserId(string identifier) => _journal.Write("crash", nameof(SetUserId), identifier);
}
