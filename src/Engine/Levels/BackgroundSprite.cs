using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>A picture's background, in tiles that are rasterised side by side and uploaded one by one.</summary>
internal sealed class BackgroundSprite : Sprite
{
    private const int TileSide = 1024;
    private const int Columns = LevelPicture.Size / TileSide;

    /// <summary>Each tile holds this much of its neighbours too, so that no seam shows in its mipmaps.</summary>
    private const int Overlap = 16;

    private SKImage[] _tiles = new SKImage[Columns * Columns];

    public BackgroundSprite(IReadOnlyList<Mark> marks)
        : base(new Vector2(LevelPicture.Size)) =>
        Parallel.For(0, _tiles.Length, YieldingScheduler.Loops, tile => _tiles[tile] = LevelImages.Background(marks, HeldBy(tile)));

    public override void Draw(Painter painter, SKRect into, Color tint)
    {
        var paint = painter.Tint(Color.White.WithAlpha(tint.A));
        paint.ColorFilter = LevelImages.InkOnPaper;
        var depth = painter.Canvas.Save();
        painter.Canvas.Translate(into.Left, into.Top);
        painter.Canvas.Scale(into.Width / Size.X, into.Height / Size.Y);
        for (var tile = 0; tile < _tiles.Length; tile++)
        {
            var (shown, held) = (ShownBy(tile), HeldBy(tile));
            var source = SKRect.Create(shown.Left - held.Left, shown.Top - held.Top, TileSide, TileSide);
            painter.DrawImage(_tiles[tile], source, shown, WaysOfDrawing.Mipmapped, paint, hasMipmaps: true);
        }

        painter.Canvas.RestoreToCount(depth);
    }

    internal override async Task Upload(Uploader uploader)
    {
        for (var tile = 0; tile < _tiles.Length; tile++)
            _tiles[tile] = await uploader.MoveInTurn(_tiles[tile]);
    }

    /// <summary>
    /// Uploads a blank picture's tiles and frees them, which leaves the device's cache with textures that the next
    /// picture's tiles take over. Made for them instead, they would slow the first picture's uploads.
    /// </summary>
    internal static async Task PrepareTextures(Uploader uploader)
    {
        // Not in the frame that asks, which may be the first.
        await Frames.Next();
        var blanks = await Work.Behind(
            () => Enumerable.Range(0, Columns * Columns).Select(tile => LevelImages.Background([], HeldBy(tile))).ToArray());
        for (var tile = 0; tile < blanks.Length; tile++)
            blanks[tile] = await uploader.MoveInTurn(blanks[tile]);
        foreach (var blank in blanks)
            blank.Dispose();
    }

    protected override void Release()
    {
        foreach (var tile in _tiles)
            tile.Dispose();
        _tiles = [];
    }

    private static SKRectI ShownBy(int tile) =>
        SKRectI.Create(tile % Columns * TileSide, tile / Columns * TileSide, TileSide, TileSide);

    private static SKRectI HeldBy(int tile) => SKRectI.Inflate(ShownBy(tile), Overlap, Overlap).Meet(LevelPicture.Area);
}
