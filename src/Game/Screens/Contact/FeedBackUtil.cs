using System.Globalization;
using Kalder.Analysis;
using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;
using Vuvizivavu.Experiment;

namespace Purrloom.Game.Screens;

/// <summary>Drafts a mail to the game's support, with what they need to know about this installation.</summary>
internal static class FeedBackUtil
{
    private const string DefaultSubject = "Feedback for Purrloom";
    private const string Rule = "------------------------------------";

    /// <returns>Whether a mail program took the draft. If none did, the player has been told.</returns>
    public static Task<bool> ContactUs(string? subject = null)
    {
        var (address, body) = (GameSettings.Current.SupportAddress, Body());
        subject = string.IsNullOrEmpty(subject) ? DefaultSubject : subject;
        string Link(Func<string, string> escape) => $"mailto:{address}?subject={escape(subject)}&body={escape(body)}";

        // Unescaped, an "&" or a "#" in any value would add a header or cut the mail short.
        var opening = Links.Open(Link(Uri.EscapeDataString), Locale.SettingPopupButtonContact(), address);
        EngineLog.Info("mail " + Link(text => text));
        return opening;
    }

    public static string GetInfoStr() => "";

    /// <summary>"exp_level_b" in group B and an ungrouped "abc" make "bb_abcdefault".</summary>
    internal static string Summary(IEnumerable<(string Name, ExperimentGroup Group)> experiments) =>
        string.Join('_', experiments.Select(experiment => experiment.Name.Split('_')[^1]
            + (experiment.Group == ExperimentGroup.Invalidate ? "default" : experiment.Group.ToString().ToLowerInvariant())));

    private static string Body()
    {
        var experiments = Summary(ExperimentClient.GetAllOpenedExperiments().Select(open => (open.Name, open.Group)));
        return $"\n {Locale.ContactUsText2()}:\n\n\n\n\n{Rule}\n {Locale.ContactUsText1()}\n\n"
            + $"Your Device : {SystemFacts.DeviceModel} \n"
            + $"Your System : {SystemFacts.OperatingSystem}\n"
            + $"Your Version: {VersionLine()}({experiments})\n"
            + $"User Id     : {ApplicationExtension.GetClientId()}\n\n{Rule}";
    }

    private static string VersionLine()
    {
        var profile = UserProfile.Get();
        var levelOrder = ExpUtil.GetLevelOrderByExpConfig(Res.LevelExpConfigContent, out _);
        return string.Create(CultureInfo.InvariantCulture,
            $"{App.Version}/Res{Res.UsingResVersion}_{levelOrder}_Current{profile.PassedLevelCount + 1}"
            + $"_C{profile.CurrentChapterId}_L{profile.GetNextLevelUniqueId()}_P{profile.MagnifierCount}");
    }
}
