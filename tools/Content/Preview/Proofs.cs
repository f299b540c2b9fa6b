/*
 * Renders PNGs for checking the artwork by eye. Level draws one area of a level twice over the
 * same background, with its cats plain and then coloured as found. Cats and Props each build a
 * lazy list of labelled props, which Sheet measures, lays out in rows and inks. Both paths end in
 * Save, which does the scaling, colouring and writing to disk.
 */
using System.Reflection;
using Purrloom.Content.Cats;
using Purrloom.Content.Levels;
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Preview;

/// <summary>PNGs for whoever is drawing: levels as the game shows them, and contact sheets of cats and props.</summary>
internal static class Proofs
{
    private const int SheetWidth = 2000;

    private static readonly SKColor Found = new(0xF5, 0x77, 0x3D), FoundSecret = new(0xB2, 0x65, 0x38);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Writes an area of a level, unsolved and solved, at most <paramref name="size"/> pixels wide.</summary>
    public static void Level(LevelPicture picture, SKRectI area, int size, string pathStem)
    {
        using var background = LevelImages.Background(picture.Background, area);
        Save(background, area, picture.Cats, solved: false, size, pathStem + ".png");
        Save(background, area, picture.Cats, solved: true, size, pathStem + "-solved.png");
    }

    /// <summary>Every pose, several times over; the last of each is a secret cat.</summary>
    public static void Cats(string path)
    {
        // The query runs only as Sheet walks through it, once, so the dice are rolled in pose
        // order; a second pass would roll again.
        var dice = new Dice("cats");
        Sheet(
            from pose in Poses.All
            from variant in Enumerable.Range(0, 4)
            select ("", pose.Wearing(CatLook.Roll(dice, pose, secret: variant == 3))),
            scale: 1.25f,
            path);
    }

    /// <summary>Two of each public prop whose namespace, class or method is named like the filter, and a cat.</summary>
    public static void Props(string filter, string path) => Sheet(
        (from type in typeof(Proofs).Assembly.GetTypes()
         from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
         where $"{type.FullName}.{method.Name}".Contains(filter, StringComparison.OrdinalIgnoreCase)
         let prop = (Prop?)Delegate.CreateDelegate(typeof(Prop), method, throwOnBindFailure: false)
         where prop is not null
         from label in new[] { method.Name, "" }
         select (label, prop)).Prepend(("", Poses.All[0].Wearing(new CatLook(Pattern.Tabby, Expression.Calm)))),
        scale: 1,
        path);

    /// <summary>
    /// items must hold at least one entry, since the last EndRow takes a minimum over the row;
    /// Props makes sure of it by putting a cat in front of whatever the filter finds.
    /// </summary>
    private static void Sheet(IEnumerable<(string Label, Prop Prop)> items, float scale, string path)
    {
        const float Margin = 24, Caption = 60;
        var pen = new Pen(new Dice("sheet"));
        var row = new List<(string Label, Sketch Sketch, float X)>();
        float x = Margin, y = Margin;
        foreach (var (label, prop) in items)
        {
            var sketch = pen.Sketch(prop);
            var width = Math.Max(sketch.Bounds.Width * scale, 60);
            // A row is closed when the next item would pass x 1976; the Count test lets an item
            // wider than the sheet have a row to itself instead of closing an empty one.
            if (x + width > SheetWidth - Margin && row.Count > 0)
                EndRow();
            row.Add((label, sketch, x));
            x += width + Margin;
        }

        EndRow();
        var inker = new Inker();
        var area = SKRectI.Create(SheetWidth, (int)y);
        using var image = LevelImages.Background([.. pen.Steps.OfType<Trace>().Select(inker.Ink)], area);
        Save(image, area, [], solved: false, SheetWidth, path);

        void EndRow()
        {
            // The highest top sets the foot line: with y 24, scale 1 and a top of -120, foot is
            // 144. Props that hang below their origin push y down further before the caption's 60
            // is added.
            var foot = y - row.Min(item => item.Sketch.Bounds.Top) * scale;
            y = foot + Math.Max(0, row.Max(item => item.Sketch.Bounds.Bottom)) * scale + Caption;
            foreach (var (label, sketch, left) in row)
            {
                pen.Put(left - sketch.Bounds.Left * scale, foot, sketch, scale);
                // Six per letter is roughly half the label's width, as Text takes the centre; y
                // has already moved on, so Caption is taken off again.
                pen.Text(label, left + label.Length * 6, y - Caption + 24, 14);
            }

            row.Clear();
            x = Margin;
        }
    }

    private static void Save(
        SKImage background, SKRectI area, IReadOnlyList<CatPicture> cats, bool solved, int size, string path)
    {
        var scale = Math.Min(1, (float)size / area.Width);
        using var surface = SKSurface.Create(new SKImageInfo((int)(area.Width * scale), (int)(area.Height * scale)));
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        // Comes after Scale so that the shift is in the level's units: a point lands at scale
        // times its distance from the area's corner.
        canvas.Translate(-area.Left, -area.Top);

        using var paint = new SKPaint { ColorFilter = LevelImages.InkOnPaper };
        canvas.DrawImage(background, area.Left, area.Top, Smooth, paint);
        foreach (var cat in cats)
        {
            // Modulate multiplies, so white leaves the cats of an unsolved picture as they are.
            var colour = !solved ? SKColors.White : cat.Name.Contains("secret") ? FoundSecret : Found;
            using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
            using var image = LevelImages.Cat(cat);
            paint.ColorFilter = tint;
            canvas.DrawImage(image, cat.Bounds.Left, cat.Bounds.Top, Smooth, paint);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
