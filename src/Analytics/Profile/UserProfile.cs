using Kalder.Core;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Analysis.ICE;

/// <summary>When the user came, and which versions they have run. The field names are the stored keys.</summary>
public sealed record UserProfile
{
    internal const string UnknownVersion = "Unknown";

    /// <summary>On how many different UTC days the app was started.</summary>
    public int activeDays;

    /// <summary>The last of those days, counted from 1970.</summary>
    public long lastActiveDays;

    public long firstOpenTime;
    public string? firstInstallVersion;
    public int firstInstallVersionCode;
    public int lastInstallVersionCode;
    public string? lastInstallVersionName;
    public long firstInstallTime;
    public string? currentVersion;
    public int currentVersionCode;

    [Obsolete("Use IAnalysis.GetUserProfile().IsNewUser().")]
    public static bool IsNewInstallUser() => GetInitialized().IsNewUser();

    [Obsolete("Use IAnalysis.GetUserProfile().firstInstallVersionCode.")]
    public static int GetFirstInstallVersionCode() => GetInitialized().firstInstallVersionCode;

    /// <summary>Whether the app still runs the very build that it was first installed with.</summary>
    public bool IsNewUser() => ProfileEditor.IsNewUser(this);

    public override string ToString() =>
        Invariant($"activeDays: {activeDays}, lastActiveDays: {lastActiveDays}, firstOpenTime: {firstOpenTime},") +
        $" firstInstallVersion: {firstInstallVersion}, firstInstallVersionCode:" +
        Invariant($" {firstInstallVersionCode}, firstInstallTime: {firstInstallTime}");

    internal static UserProfile GetDefault() => new()
    {
        activeDays = -1,
        lastActiveDays = -1,
        firstOpenTime = TimeUtil.TimeMilliseconds,
        firstInstallVersion = App.Version,
        firstInstallVersionCode = -1,
        lastInstallVersionCode = -1,
        currentVersion = UnknownVersion,
    };

    private static UserProfile GetInitialized() =>
        A.Resolve<IAnalysis>() is { CurrentStatus: Status.Initialized } analysis
            ? analysis.GetUserProfile()!
            : throw new InvalidOperationException("请初始化完成后再调用此方法!");
}
