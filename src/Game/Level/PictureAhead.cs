using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;

namespace Purrloom.Game.Level;

/// <summary>
/// The next level's picture, drawn ahead on the worker's device from the home screen on, before the player asks for it.
/// With the driver's cache empty, the worker takes longer to compile what a picture is drawn with than the level takes
/// to load it and open its curtain, and the window's device would compile itself what the worker had not yet, in the
/// frames that the player sees. Most of what it compiles is the same for every picture, so a level gains from it even
/// if another is played: that level's picture is drawn ahead again as it loads, with less left to compile. Only a
/// picture whose archive is on the device, once the home screen has opened and the worker has drawn what the loading
/// screen gave it. A level that asks for the picture while it loads or the worker draws it takes its archive rather
/// than load it again; otherwise the archive is unloaded once the worker is done, for kept until the player asks, the
/// home screen would hold a picture more, and a first play's peak of memory would be higher.
/// </summary>
internal sealed class PictureAhead
{
    /// <summary>The home screen's opening, its buttons' clip and the Play button's ease, in seconds.</summary>
    private const float HomeOpening = 1f;

    private Task<LevelArchive?>? _loading;
    private LevelArchive? _archive;
    private string _name = "";
    private bool _isAsked;

    /// <summary>Loads the next level's picture, once the worker has nothing left to draw, and draws it ahead.</summary>
    public async Task DrawNext(SceneObject parent)
    {
        var archives = GameRuntime.Instance.AssetBundleManager;
        if (Stage.Worker is null || NextLevel() is not { } level || !archives.HasAssetBundleByLevelUniqueId(level.uniqueId))
        {
            return;
        }

        // Loaded and drawn beside the home screen as it opens, the picture lengthened its longest frames.
        await Frames.Delay(HomeOpening);
        await Frames.Until(() => _isAsked || !Stage.IsDrawingAhead);
        if (_isAsked)
            return;

        _name = level.picName;
        _loading = archives.LoadAssetBundle(_name);

        // Asked for meanwhile, it is the level's to take or let go.
        if (await _loading is not { } archive || _isAsked)
            return;

        _archive = archive;
        var stand = new SceneObject("Picture ahead", parent) { Active = false }.Stretched();
        if (archive.LoadTemplate(_name)?.Instantiate(stand) is { } picture)
        {
            // As the level shows it: across the screen's height.
            picture.LocalScale = new Vector2(Screen.Height / picture.SizeDelta.Y);
            await Stage.DrawAhead(stand);
        }

        // Recorded: what the worker draws needs no more of the objects than the sizes of their pixels.
        stand.Destroy();
        await Frames.Until(() => _isAsked || !Stage.IsDrawingAhead);
        if (_archive is { } untaken)
        {
            (_loading, _archive) = (null, null);
            untaken.Unload();
        }
    }

    /// <summary>
    /// The archive of the picture that the level asks for, if it is loaded or loading for this, once it has loaded; the
    /// other is let go. Never more than once.
    /// </summary>
    public async Task<LevelArchive?> Take(string name)
    {
        _isAsked = true;
        if (_loading is not { } loading)
            return null;

        _loading = null;
        var archive = await loading;
        _archive = null;
        if (name == _name)
            return archive;

        archive?.Unload();
        return null;
    }

    /// <summary>The level that the player is to play next, if they are in a chapter with levels left.</summary>
    private static LevelConfig? NextLevel()
    {
        var player = UserProfile.Get();
        return player.CurrentChapterId is { Length: > 0 }
            && player.CurrentChapterLevelUniqueIds.ElementAtOrDefault(player.CurrentChapterCompleteLevelCount) is { } level
            ? GameRuntime.Instance.GameConfigManager.GetLevelConfigByUniqueId(level)
            : null;
    }
}
