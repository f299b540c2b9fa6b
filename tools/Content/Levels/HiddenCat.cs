using Purrloom.Content.Cats;
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>A cat in its place, with whatever stands in front of it cut out of its drawing.</summary>
/// <param name="Visible">The part of the cat that shows.</param>
/// <param name="Features">Where its eyes, nose, mouth and ears are in the picture.</param>
/// <param name="Intrudes">It hides a sign's letter or somebody's face, or seems to sit on their head.</param>
internal sealed record HiddenCat(
    Pose Pose, bool IsSecret, SKRectI Bounds, IReadOnlyList<Mark> Marks, float Visible, Vector2[] Features, bool Intrudes)
{
    /// <summary>A cat may shrink this far to fit its spot.</summary>
    private const float Squeeze = 0.8f;

    /// <summary>Tries a pose in a spot. Null if it does not fit there, or if its face would not show.</summary>
    public static HiddenCat? TryAt(
        InkedScene scene, CatSpot spot, int firstInFront, Pose pose, float size, bool secret, Dice dice)
    {
        var pen = new Pen(dice.Fork());
        var sketch = pen.Sketch(pose.Wearing(CatLook.Roll(dice, pose, secret)));

        // Whiskers and the tip of a tail may stick out.
        var scale = Math.Min(size, Math.Min(spot.Room.X / (sketch.Bounds.Width - 20), spot.Room.Y / -sketch.Bounds.Top));
        if (scale < size * Squeeze)
            return null;

        var facing = spot.Facing == 0 ? dice.Sign() : spot.Facing;
        var features = Array.ConvertAll(CatHead.Features, point => InPicture(pose.OnHead(point)));
        if (IsBuried(features[0], scene, firstInFront) || IsBuried(features[^1], scene, firstInFront))
            return null;

        pen.Put(spot.At.X, spot.At.Y, sketch, scale, flip: facing < 0);
        var own = pen.Steps.OfType<Trace>()
            .Select(trace => scene.Inker.Ink(trace with { Mask = Within(trace.Mask, spot.Mask) }))
            .Where(mark => mark.Bounds.Width > 0)
            .ToList();
        if (own.Count == 0)
            return null;

        var area = own.Select(mark => mark.Bounds).Aggregate(SKRectI.Union);
        var cover = scene.Covering(area, firstInFront).ConvertAll(mark => mark with { Erases = true });

        var tile = new InkTile(area, transparent: true);
        tile.Draw(own);
        var whole = Opaque(tile);
        tile.Draw(cover);

        if (!features.All(point => Shows(tile, point)) || pose.LooseEnds.Any(point => Shows(tile, InPicture(point))))
            return null;

        var intrudes = scene.Details.Any(near =>
            (Shows(tile, Inker.Wander(near.Detail.At)) || IsOnHead(spot.At, near.Detail))
            && !IsBuried(Inker.Wander(near.Detail.At), scene, near.FirstInFront));
        return new HiddenCat(pose, secret, Crop(tile), [.. own, .. cover], (float)Opaque(tile) / whole, features, intrudes);

        Vector2 InPicture(Vector2 point) => Inker.Wander(spot.At + point * new Vector2(facing * scale, scale));
    }

    /// <summary>Whether a cat's tile is opaque at and right around a point of the picture.</summary>
    public static bool Shows(InkTile tile, Vector2 point)
    {
        const int Reach = 3;
        int x = (int)point.X - tile.Area.Left, y = (int)point.Y - tile.Area.Top;
        if (x < Reach || y < Reach || x >= tile.Area.Width - Reach || y >= tile.Area.Height - Reach)
            return false;

        for (var row = y - Reach; row <= y + Reach; row++)
        {
            if (tile.Cover.Slice(row * tile.Area.Width + x - Reach, 2 * Reach + 1).ContainsAnyInRange<byte>(0, 200))
                return false;
        }

        return true;
    }

    /// <summary>However far behind a head it is, a cat whose foot just meets it looks like a hat.</summary>
    private static bool IsOnHead(Vector2 foot, Detail detail) =>
        detail.IsFace && Math.Abs(foot.X - detail.At.X) < 45 && detail.At.Y - foot.Y is > 0 and < 70;

    /// <summary>A quick way to turn down most hopeless spots, without drawing anything.</summary>
    private static bool IsBuried(Vector2 point, InkedScene scene, int firstInFront) => scene
        .Covering(SKRectI.Create((int)point.X, (int)point.Y, 1, 1), firstInFront)
        .Where(mark => mark is { Kind: not MarkKind.Stroke, Clip: null })
        .Any(mark => new Shape([.. mark.Points.Select(at => new Vector2(at.X, at.Y))]).Contains(point.X, point.Y));

    private static Mask? Within(Mask? mask, Mask? outer) =>
        mask is null ? outer : outer is null ? mask : new Mask(mask.Shape, Within(mask.Parent, outer));

    private static int Opaque(InkTile tile) => tile.Cover.Count(byte.MaxValue);

    /// <summary>The rectangle around what shows, so that a tap on a cat's cover does not count as finding it.</summary>
    private static SKRectI Crop(InkTile tile)
    {
        int left = int.MaxValue, top = int.MaxValue, right = 0, bottom = 0;
        for (var y = 0; y < tile.Area.Height; y++)
        {
            var row = tile.Cover.Slice(y * tile.Area.Width, tile.Area.Width);
            if (row.IndexOfAnyInRange<byte>(24, 255) is var first and >= 0)
            {
                (left, top) = (Math.Min(left, first), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, row.LastIndexOfAnyInRange<byte>(24, 255)), y);
            }
        }

        var crop = new SKRectI(left - 2, top - 2, right + 3, bottom + 3);
        crop.Offset(tile.Area.Location);
        return crop;
    }
}
