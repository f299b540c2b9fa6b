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
/// frames that the player sees. What it compiles is the same for every picture, so the next level gains from it even
/// if another is played. Only a picture whose archive is on the device, once the worker has drawn what the loading
/// screen gave it. A level that asks for the picture while the worker draws it takes its archive rather than load it
/// again; otherwise the archive is unloaded once the worker is done, for kept until the player asks, the home screen
/// would hold a picture more, and a first play's peak of memory would be higher.
/// </summary>
internal sealed class PictureAhead
{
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

        await Frames.Until(() => _isAsked || !Stage.IsDrawingAhead);
        var name = level.picName;
        if (_isAsked || await archives.LoadAssetBundle(name) is not { } archive)
            return;
        if (_isAsked)
        {
            archive.Unload();
            return;
        }

        (_archive, _name) = (archive, name);
        var stand = new SceneObject("Picture ahead", parent) { Active = false }.Stretched();
        if (archive.LoadTemplate(name)?.Instantiate(stand) is { } picture)
        {
            // As the level shows it: across the screen's height.
            picture.LocalScale = new Vector2(Screen.Height / picture.SizeDelta.Y);
            await Stage.DrawAhead(stand);
        }

        // Recorded: what the worker draws needs no more of the objects than the sizes of their pixels.
        stand.Destroy();
        await Frames.Until(() => _isAsked || !Stage.IsDrawingAhead);
        Release();
    }

    /// <summary>The archive of the picture that the level asks for, if it was loaded for this; the other is let go.</summary>
    public LevelArchive? Take(string name)
    {
        _isAsked = true;
        if (_archive is not { } archive || _name != name)
        {
            Release();
            return null;
        }

        _archive = null;
        return archive;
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

    private void Release()
    {
        _archive?.Unload();
        _archive = null;
    }
}
