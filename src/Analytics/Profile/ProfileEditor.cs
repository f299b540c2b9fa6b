using Kalder.Core;
using Purrloom.Engine;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.ICE;

/// <summary>Brings the stored profile up to date, once at each start.</summary>
internal static class ProfileEditor
{
    public const string KeyOldUser = "keyUser";

    /// <summary>The live profile; null until it has loaded.</summary>
    public static UserProfile? Current => Preference?.MemoryValue;

    private static IJsonArchive<UserProfile>? Preference
    {
        get => PerProcess.Get<State>().Archive;
        set => PerProcess.Get<State>().Archive = value;
    }

    /// <summary>A copy of the stored profile; null until it has loaded.</summary>
    public static UserProfile? GetProfile() => Preference?.Value;

    public static async Task Initialize()
    {
        var archive = await Archives.GetJsonArchiveAsync<UserProfile>("analysis_user_profile");
        Preference = archive;

        var stored = archive.MemoryValue;
        var profile = stored is null ? UserProfile.GetDefault() : stored with { };
        var versionCode = PlatformApplication.Application.GetVersionCode();
        FillInFirstStart(profile, versionCode);
        CountActiveDay(profile);
        RecordVersion(profile, versionCode);

        if (profile != stored)
        {
            archive.Value = profile;
            await archive.TrySave();
        }
    }

    public static bool IsNewUser(UserProfile profile)
    {
        if (Preferences.GetInt(KeyOldUser, 0) == 1 || profile.firstInstallVersion != App.Version)
            return false;
        if (profile.firstInstallVersionCode == PlatformApplication.Application.GetVersionCode())
            return true;

        // Rebuilt under the same name: old for good, even if the first build comes back.
        Preferences.SetInt(KeyOldUser, 1);
        return false;
    }

    private static void FillInFirstStart(UserProfile profile, int versionCode)
    {
        if (profile.firstOpenTime <= 0)
            profile.firstOpenTime = TimeUtil.TimeMilliseconds;
        if (string.IsNullOrEmpty(profile.firstInstallVersion))
            profile.firstInstallVersion = App.Version;
        if (profile.firstInstallVersionCode <= 0)
            profile.firstInstallVersionCode = versionCode;
        if (profile.firstInstallTime <= 0)
            profile.firstInstallTime = PlatformApplication.Application.GetFirstInstallTime();
    }

    private static void CountActiveDay(UserProfile profile)
    {
        var today = DateTimes.GetNowDays();
        if (profile.lastActiveDays > 0 && profile.lastActiveDays == today)
            return;

        profile.activeDays = profile.lastActiveDays > 0 ? profile.activeDays + 1 : 1;
        profile.lastActiveDays = today;
    }

    private static void RecordVersion(UserProfile profile, int versionCode)
    {
        if (profile.currentVersion != App.Version)
        {
            profile.lastInstallVersionName =
                string.IsNullOrEmpty(profile.currentVersion) ? UserProfile.UnknownVersion : profile.currentVersion;
            profile.currentVersion = App.Version;
        }

        if (profile.currentVersionCode != versionCode)
        {
            profile.lastInstallVersionCode = profile.currentVersionCode;
            profile.currentVersionCode = versionCode;
        }
    }

    private sealed class State
    {
        public IJsonArchive<UserProfile>? Archive { get; set; }
    }
}
