using Purrloom.Engine.Levels;

namespace Purrloom.Engine;

/// <summary>A level's picture, read from its archive and rasterised, ready to be put on the screen.</summary>
public sealed class LevelArchive
{
    private readonly string _name;
    private readonly Sprite _background;
    private readonly Cat[] _cats;
    private bool _unloaded;

    private LevelArchive(LevelPicture picture)
    {
        _name = picture.Name;
        _background = new BackgroundSprite(picture.Background);
        _cats = new Cat[picture.Cats.Count];
        Parallel.For(0, _cats.Length, YieldingScheduler.Loops, i => _cats[i] = new Cat(picture.Cats[i]));
    }

    /// <summary>
    /// Loads an archive on workers, which takes at least a frame. A file that is missing, truncated, corrupt or
    /// oversized gives null.
    /// </summary>
    public static async Task<LevelArchive?> LoadAsync(string path)
    {
        var loading = Work.Behind(() =>
        {
            NativeHeap.ReturnGaps();
            var archive = Load(path);

            // The picture's marks are garbage once it is rasterised, but have lived long enough to count as old, which
            // only a collection of the oldest generation frees: left to the collector, those of several pictures pile up.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return archive;
        });
        await Frames.Next();
        var loaded = await loading;
        if (loaded is not null && Stage.Graphics is not null)
            await loaded.Upload(new Uploader());
        return loaded;
    }

    /// <summary>
    /// Readies the graphics device for the first picture, over a few frames: its tiles would otherwise upload more
    /// slowly, as the device made textures for them.
    /// </summary>
    public static Task PrepareTextures() =>
        Stage.Graphics is null ? Task.CompletedTask : BackgroundSprite.PrepareTextures(new Uploader());

    /// <summary>
    /// The template of the picture with that name, if this archive holds it: a root, its child "Background", and the
    /// cats as the only children of that.
    /// </summary>
    public Template? LoadTemplate(string name) => name == _name && !_unloaded ? new Template(Build) : null;

    /// <summary>Frees the pixels. Objects made from the template draw nothing from then on.</summary>
    public void Unload()
    {
        _unloaded = true;
        _background.Dispose();
        foreach (var cat in _cats)
            cat.Sprite.Dispose();
    }

    private static LevelArchive? Load(string path)
    {
        try
        {
            using var file = LocalFile.OpenRead(path);
            LevelFormat.Require(file.Length <= LevelFormat.MaxFileBytes, "too large");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return new LevelArchive(LevelFormat.Read(bytes));
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Warning($"The level archive '{path}' cannot be loaded: {error.Message}");
            return null;
        }
    }

    /// <summary>Left to the frame that first shows the picture, this would make it as long as several.</summary>
    private async Task Upload(Uploader uploader)
    {
        await _background.Upload(uploader);
        foreach (var cat in _cats)
            await cat.Sprite.Upload(uploader);

        // Skia would keep what the load has left unused, up to 256 MB.
        Stage.Graphics?.PurgeUnlockedResources(scratchResourcesOnly: false);

        // The uploads have had their share of this frame, and what is made of the picture next needs a frame of its own.
        await Frames.Next();
    }

    private SceneObject Build()
    {
        var root = new SceneObject(_name) { SizeDelta = _background.Size };
        var background = new SceneObject("Background", root) { SizeDelta = _background.Size };
        background.Add(new Image { Sprite = _background });
        foreach (var cat in _cats)
        {
            new SceneObject(cat.Name, background) { SizeDelta = cat.Sprite.Size, AnchoredPosition = cat.Position }
                .Add(new Image { Sprite = cat.Sprite });
        }

        return root;
    }

    private sealed class Cat(CatPicture picture)
    {
        public string Name { get; } = picture.Name;

        public Sprite Sprite { get; } = Sprite.FromImage(LevelImages.Cat(picture));

        /// <summary>From the middle of the picture, y up.</summary>
        public Vector2 Position { get; } = new(
            (picture.Bounds.Left + picture.Bounds.Right - LevelPicture.Size) / 2f,
            (LevelPicture.Size - picture.Bounds.Top - picture.Bounds.Bottom) / 2f);
    }
}
