using Purrloom.Engine;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

/// <summary>Which kind of user this is. Both answers are false until <see cref="Install"/> has finished.</summary>
internal static class ExperimentUserHelper
{
    /// <summary>Where earlier versions kept <see cref="LibraryMeta.installVersion"/>.</summary>
    private const string LegacyVersionKey = "lib_first_install_ver";

    /// <summary>The app still has the version name that it was installed with.</summary>
    public static bool NewUser => PerProcess.Get<UserKind>().NewUser;

    /// <summary>It also still has the same build.</summary>
    public static bool NewInstallUser => PerProcess.Get<UserKind>().NewInstallUser;

    public static async Task Install()
    {
        await AnalysisClient.Analysis.InitTask;
        var installVersion = await LoadInstallVersion();
        var profile = AnalysisClient.Analysis.GetUserProfile();

        var kind = PerProcess.Get<UserKind>();
        kind.NewUser = installVersion == App.Version && profile?.firstInstallVersion == App.Version;
        kind.NewInstallUser = kind.NewUser && profile!.IsNewUser();
    }

    private static async Task<string?> LoadInstallVersion()
    {
        var archive = await Archives.GetJsonArchiveAsync<LibraryMeta>("exp_install_meta");
        if (archive.Value is { } meta)
            return meta.installVersion;

        var version = Preferences.GetString(LegacyVersionKey, App.Version);
        Preferences.DeleteKey(LegacyVersionKey);
        archive.Value = new LibraryMeta { installVersion = version };
        await archive.TrySave();
        return version;
    }

    internal sealed class LibraryMeta
    {
        /// <summary>The app version under which experiments first ran on this device.</summary>
        public string? installVersion;
    }

    private sealed class UserKind
    {
        public bool NewUser { get; set; }

        public bool NewInstallUser { get; set; }
    }
}
