using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request.Group;

namespace NimbraMediation.Api;

public sealed partial class ZephylMediation
{
    /// <summary>
    /// Runs, on units of its own, the framework's generic code that loading ads runs over the SDK's own types, for a
    /// caller that compiles it ahead and cannot name those types: the lists and sets of units that rank them, and the
    /// search for the best fill. It loads nothing.
    /// </summary>
    public static void RunOnSamples()
    {
        PlatformMedium[] units = [new() { placement_id = "" }];
        IReadOnlyList<PlatformMedium> listed = units.AsReadOnly();
        var keys = listed.Where(unit => unit.Index == 0).Append(units[0]).Select(GroupCore.Key).ToHashSet();
        keys.UnionWith(new[] { "" }.Append("").Select(id => (Platform.Admob, (string?)id)));
        IReadOnlyList<PlatformMedium> ranked = [.. units.Where(unit => keys.Contains(GroupCore.Key(unit)))];
        _ = GroupCore.SortByPriority4Serial(ranked).FindIndex(unit => keys.Contains(GroupCore.Key(unit)));
        _ = units.Where(unit => unit.Platform == Platform.Admob).ToList();
        _ = AdFinder.FindBestAd(Array.Empty<IMediationAd>());
    }
}
