using NimbraMediation.Aider;
using NimbraMediation.Api.Loader;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Database;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Group.Impl;
using NimbraMediation.Core.Logic;
using Purrloom.Engine;

namespace NimbraMediation.Api;

public sealed partial class ZephylMediation
{
    /// <summary>
    /// Compiles, on the calling thread, the framework's generic code that loading the first ads runs, which the frames
    /// that first show the home screen would otherwise compile: the async methods of the loaders, the strategies, the
    /// request groups and the fills' database, and the lists and sets of units that rank them. It loads nothing.
    /// </summary>
    public static void PrepareCode()
    {
        Precompile.AsyncMethods(
            typeof(BannerLoader), typeof(FullScreenLoader), typeof(BaseLogic), typeof(BaseRequestGroup), typeof(SerialRequestGroup));
        Precompile.AsyncMethods([typeof(DatabaseHandler)], [typeof(int)]);
        Work.Run(static () => 0).Forget();

        Precompile.Lists<PlatformMedium>();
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
