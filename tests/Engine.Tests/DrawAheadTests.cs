using System.Numerics;
using SkiaSharp;

namespace Purrloom.Engine.Tests;

public sealed class DrawAheadTests
{
    private const int Height = 200;

    [Fact]
    public void What_is_drawn_ahead_reaches_the_worker_as_it_will_stand_at_the_window_s_size_and_never_the_window()
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker();
        var (root, card) = Scene();

        var drawn = Stage.DrawAhead(root);
        using var window = Stage.Photograph(Height);
        Assert.False(drawn.IsCompleted);
        worker.RunAll();
        Assert.True(drawn.IsCompletedSuccessfully);

        var middle = new SKPointI(window.Width / 2, window.Height / 2);
        Assert.Equal((SKColor)Color.Black, worker.Drawn!.GetPixel(middle.X, middle.Y));
        Assert.NotEqual((SKColor)Color.Black, Pixel(window, middle));
        Assert.Equal((1, new Viewport(window.Width, window.Height)), (worker.Drawings, worker.Size));
        Assert.False(card.SceneObject.IsActiveInScene);

        Stage.DrawAhead(root);
        Stage.Photograph(Height * 2).Dispose();
        worker.RunAll();
        Assert.Equal(Height * 2, worker.Size.Height);
    }

    [Theory]
    [InlineData("never drawn", false)]
    [InlineData("handed over", false)]
    [InlineData("handed over", true)]
    public void A_worker_that_does_not_answer_is_waited_for_a_few_frames_and_then_goes_on_alone(string how, bool isBegun)
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker();
        var (root, _) = Scene();

        var drawn = Stage.DrawAhead(root);
        if (how == "handed over")
            Stage.Photograph(Height).Dispose();
        host.Step();
        Assert.False(drawn.IsCompleted);
        if (isBegun)
            worker.Begin();
        host.Step(30);

        Assert.True(drawn.IsCompletedSuccessfully);
        Assert.Equal(how == "handed over", worker.Waiting == 1);

        // What the worker was given it draws whole, for nothing else is to be drawn ahead; what it never had, it never draws.
        worker.RunAll();
        Assert.Equal(how == "handed over" ? 1 : 0, worker.Drawings);
        if (how == "handed over")
            Assert.Equal((SKColor)Color.Black, worker.Drawn!.GetPixel((int)worker.Size.Width / 2, (int)worker.Size.Height / 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_the_worker_goes_on_drawing_is_stopped_once_something_else_is_to_be_drawn_ahead(bool isBegun)
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker();
        var (first, _) = Scene();
        var (second, _) = Scene();
        Stage.DrawAhead(first);
        Stage.Photograph(Height).Dispose();
        if (isBegun)
            worker.Begin();
        host.Step(30);

        var drawn = Stage.DrawAhead(second);
        Stage.Photograph(Height).Dispose();
        Assert.Equal(2, worker.Waiting);
        worker.RunAll(count: 1);

        // Begun, the first stops at once, drawing nothing more; not begun, it is never drawn. Either way the second is.
        Assert.Equal(isBegun ? 1 : 0, worker.Drawings);
        if (isBegun)
            Assert.Equal(SKColor.Empty, worker.Drawn!.GetPixel((int)worker.Size.Width / 2, (int)worker.Size.Height / 2));
        worker.RunAll();
        Assert.True(drawn.IsCompletedSuccessfully);
        Assert.Equal((SKColor)Color.Black, worker.Drawn!.GetPixel((int)worker.Size.Width / 2, (int)worker.Size.Height / 2));
    }

    [Fact]
    public void What_the_worker_goes_on_drawing_is_told_to_stop_when_the_scene_is_made_afresh()
    {
        var host = new TestHost();
        using var worker = new QueuedWorker();
        var (root, _) = Scene();
        Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        worker.Begin();
        host.Step(30);
        Assert.True(Stage.IsDrawingAhead);
        Assert.False(worker.IsDropped(0));

        host.Dispose();

        Assert.True(worker.IsDropped(0));
        Assert.False(Stage.IsDrawingAhead);
    }

    [Fact]
    public void A_worker_that_does_not_stop_when_told_is_given_nothing_more_until_it_answers()
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker();
        var (root, _) = Scene();
        Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        worker.Begin();
        host.Step(30);

        // Told to stop, the first has a few frames to do so, and what is asked for meanwhile is handed over behind it.
        Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        Assert.Equal(2, worker.Waiting);
        worker.Begin();
        host.Step(30);

        var skipped = Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        Assert.True(skipped.IsCompletedSuccessfully);
        Assert.Equal(2, worker.Waiting);

        worker.RunAll();
        var given = Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        Assert.False(given.IsCompleted);
        Assert.Equal(1, worker.Waiting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_worker_that_fails_is_answered_at_once_and_noted(bool throwsAtOnce)
    {
        using var host = new TestHost();
        Stage.Worker = new FailingWorker(throwsAtOnce);
        var (root, _) = Scene();

        var drawn = Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        Stage.Worker = null;

        Assert.True(drawn.IsCompletedSuccessfully);
        Assert.Contains(host.Log, line => line.Kind == LogKind.Warning && line.Message.Contains("could not draw ahead"));
    }

    [Fact]
    public void A_drawing_told_to_stop_draws_nothing_more()
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker { IsStopped = true };
        var (root, _) = Scene();

        var drawn = Stage.DrawAhead(root);
        Stage.Photograph(Height).Dispose();
        worker.RunAll();

        Assert.True(drawn.IsCompletedSuccessfully);
        Assert.Equal(SKColors.Empty, worker.Drawn!.GetPixel((int)worker.Size.Width / 2, (int)worker.Size.Height / 2));
    }

    [Fact]
    public void A_subtree_of_more_objects_than_the_worker_draws_at_once_reaches_it_whole()
    {
        using var host = new TestHost();
        using var worker = new QueuedWorker();
        var root = new SceneObject("Ahead") { Active = false }.Stretched();
        var centres = new List<Vector2>();
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                var centre = new Vector2(-500 + 200 * column, -1050 + 300 * row);
                centres.Add(centre);
                new SceneObject($"Card {centres.Count}", root) { SizeDelta = new Vector2(100, 100), AnchoredPosition = centre }
                    .Add(new Image { Color = Color.Black });
            }
        }

        var drawn = Stage.DrawAhead(root);
        using var window = Stage.Photograph(Height);
        worker.RunAll();

        Assert.True(drawn.IsCompletedSuccessfully);
        var scale = (float)Height / Screen.Height;
        Assert.All(centres, centre => Assert.Equal(
            (SKColor)Color.Black,
            worker.Drawn!.GetPixel((int)(window.Width / 2f + centre.X * scale), (int)(Height / 2f - centre.Y * scale))));
    }

    [Theory]
    [InlineData("no worker")]
    [InlineData("the subtree gone before its frame")]
    [InlineData("the host gone before its frame")]
    public void What_cannot_be_drawn_ahead_is_answered_all_the_same(string why)
    {
        var host = new TestHost();
        using var worker = new QueuedWorker();
        Stage.Worker = why == "no worker" ? null : worker;
        var (root, _) = Scene();

        var drawn = Stage.DrawAhead(root);
        if (why == "the subtree gone before its frame")
            root.DestroyNow();
        if (why == "the host gone before its frame")
            host.Dispose();
        else
            Stage.Photograph(Height).Dispose();

        Assert.True(drawn.IsCompletedSuccessfully);
        Assert.Equal(0, worker.Drawings);
        host.Dispose();
    }

    /// <summary>
    /// What the worker compiles for a texture depends on whether its sides are powers of two, and a drawn sprite is
    /// rasterised again at other sizes than the one drawn ahead.
    /// </summary>
    [Theory]
    [InlineData(160, 160, 0.8f, 127, 127)]
    [InlineData(64, 100, 1, 63, 100)]
    [InlineData(160, 160, 0.5f, 80, 80)]
    [InlineData(1, 2, 1, 3, 3)]
    public void A_drawn_sprite_never_has_a_side_that_is_a_power_of_two(
        float width, float height, float pixelScale, int pixelsAcross, int pixelsDown)
    {
        using var host = new TestHost();
        var rasterised = new List<SKRectI>();
        using var sprite = Sprite.Drawn(width, height, canvas => rasterised.Add(canvas.DeviceClipBounds));
        using var target = new SKBitmap(400, 400);
        using var canvas = new SKCanvas(target);

        sprite.Draw(new Painter { Canvas = canvas, PixelScale = pixelScale, ScreenScale = pixelScale },
            SKRect.Create(width, height), Color.White);

        Assert.Equal(new SKSizeI(pixelsAcross, pixelsDown), Assert.Single(rasterised).Size);
    }

    /// <summary>
    /// What the driver compiles for drawing a texture depends on its kind and on how it is drawn, not on its size or
    /// where it stands, so only the first of a picture's many textures drawn alike is stood in for.
    /// </summary>
    [Theory]
    [InlineData(120, 70, 255, 30.5f, true)]
    [InlineData(100, 128, 255, 10.5f, false)]
    [InlineData(100, 90, 128, 10.5f, false)]
    [InlineData(100, 90, 255, 10, false)]
    public void A_texture_drawn_as_one_before_it_is_stood_in_for_once(int width, int height, byte alpha, float left, bool isAlike)
    {
        using var recording = new AheadRecording();
        var canvas = recording.BeginRecording(new Viewport(400, 400));
        using var paint = new SKPaint();
        StandIn(100, 90, 255, 10.5f);
        StandIn(width, height, alpha, left);
        recording.EndRecording();

        Assert.Equal(isAlike ? 1 : 2, recording.StandIns);

        void StandIn(int across, int down, byte opacity, float x)
        {
            using var texture = SKImage.Create(new SKImageInfo(across, down));
            paint.Color = SKColors.White.WithAlpha(opacity);
            recording.StandIn(canvas, texture, hasMipmaps: false, null, SKRect.Create(x, 10, 50, 50), WaysOfDrawing.Smooth, paint);
        }
    }

    private static (SceneObject Root, Image Card) Scene()
    {
        var root = new SceneObject("Ahead") { Active = false }.Stretched();
        var card = new SceneObject("Card", root).Sized(600, 600).Add(new Image { Color = Color.Black });
        return (root, card);
    }

    private static SKColor Pixel(SKImage image, SKPointI point)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(point.X, point.Y);
    }

    /// <summary>
    /// Draws what it is given when told to, on the processor, as the device on a worker would on its own: what was
    /// dropped before it began, it answers at once without drawing.
    /// </summary>
    private sealed class QueuedWorker : IWorkerDevice, IDisposable
    {
        private readonly List<(AheadDrawing Drawing, CancellationToken Dropped, TaskCompletionSource Done)> _queue = [];
        private int _begun;

        /// <summary>Takes the place of the window's worker until it is disposed.</summary>
        public QueuedWorker() => Stage.Worker = this;

        public SKBitmap? Drawn { get; private set; }

        public int Drawings { get; private set; }

        /// <summary>Given, and not yet answered.</summary>
        public int Waiting => _queue.Count;

        /// <summary>Whether each drawing is told to stop as it draws, as a worker that closes tells it.</summary>
        public bool IsStopped { get; init; }

        public Viewport Size { get; private set; }

        public Task Draw(AheadDrawing drawing, CancellationToken dropped)
        {
            var done = new TaskCompletionSource();
            _queue.Add((drawing, dropped, done));
            return done.Task;
        }

        /// <summary>Whether the drawing given at this place in its queue has been dropped.</summary>
        public bool IsDropped(int index) => _queue[index].Dropped.IsCancellationRequested;

        /// <summary>Begins what it has been given so far, so that dropping it comes too late.</summary>
        public void Begin() => _begun = _queue.Count;

        /// <summary>Runs what it has been given, or only the first <paramref name="count"/>, which it then forgets.</summary>
        public void RunAll(int count = int.MaxValue)
        {
            var ran = Math.Min(count, _queue.Count);
            for (var i = 0; i < ran; i++)
            {
                var (draw, dropped, done) = _queue[i];
                if (i >= _begun && dropped.IsCancellationRequested)
                {
                    done.SetResult();
                    continue;
                }

                Drawn?.Dispose();
                Drawn = new SKBitmap((int)draw.View.Width, (int)draw.View.Height);
                using var canvas = new SKCanvas(Drawn);
                Size = draw.View;
                draw.Draw(canvas, new CancellationToken(IsStopped));
                Drawings++;
                done.SetResult();
            }

            _queue.RemoveRange(0, ran);
            _begun = Math.Max(0, _begun - ran);
        }

        public void Dispose()
        {
            Stage.Worker = null;
            Drawn?.Dispose();
        }
    }

    /// <summary>A worker whose every drawing fails: as it is given, or in its task.</summary>
    private sealed class FailingWorker(bool throwsAtOnce) : IWorkerDevice
    {
        public Task Draw(AheadDrawing drawing, CancellationToken dropped) => throwsAtOnce
            ? throw new InvalidOperationException("The driver is gone.")
            : Task.FromException(new InvalidOperationException("The driver is gone."));
    }
}
