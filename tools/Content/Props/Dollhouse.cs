namespace Purrloom.Content.Props;

/// <summary>A building with its front taken off, one room at a time. Add storeys from the top down.</summary>
internal sealed class Dollhouse(Scene scene)
{
    public const float Slab = 44;

    private readonly Deck<Action<Patch>> _walls = scene.Dice.Deck(Interior.Wallpapers);
    private readonly Deck<Action<Patch>> _floors = scene.Dice.Deck(Interior.Floorings);

    /// <summary>Draws a storey between its ceiling and the front edge of its floor, split at the partitions.</summary>
    public Room[] Storey(float ceiling, float floor, params float[] partitions) =>
    [
        .. partitions.Prepend(-150).Zip(partitions.Append(Scene.Right), (left, right) => Room(left, right, ceiling, floor)),
    ];

    /// <summary>Draws one room with the beams around it. Its finishes are dealt, unless they are given.</summary>
    /// <param name="depth">How much of its height the floor takes.</param>
    public Room Room(
        float left,
        float right,
        float ceiling,
        float floor,
        float depth = 190,
        Action<Patch>? wall = null,
        Action<Patch>? flooring = null)
    {
        var (pen, reach) = (scene.Backdrop, depth / -Pen.Back.Y);
        var room = new Room(scene, left + reach * Pen.Back.X, right, ceiling, floor - depth, floor);
        using (pen.Inside(Shape.Rect(left, ceiling, right - left, floor - ceiling)))
        {
            var tone = pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Pale);
            var back = pen.Rect(room.Left, ceiling, right - left, room.Back - ceiling, tone);
            (wall ?? _walls.Deal())(back);
            back.Overhung(40);
            pen.Rect(room.Left, room.Back - 26, right - left, 26, Tone.Paper, Nib.Fine);
            using (pen.OnTop(left, floor))
                (flooring ?? _floors.Deal())(pen.Rect(0, -reach, right - left, reach));
            using (pen.OnSide(left, floor))
                SideWall(pen, reach, floor - ceiling, tone);
        }

        scene.Layer(floor + Slab, frame =>
        {
            frame.Rect(left - 20, ceiling, 40, floor - ceiling, Tone.Mid).Bricks(1.2f, 40, 22);
            frame.Rect(left - 20, floor, right - left + 40, Slab, Tone.Mid).Planks(22, 0);
            for (var x = left + 70; x < right; x += 150)
                frame.Rect(x, floor + Slab, 34, 24, Tone.Light, Nib.Fine);
            for (var x = left + 200; x < right - 100; x += 320)
                frame.Ledge(x, floor);
        });
        return room;
    }

    private static void SideWall(Pen pen, float reach, float height, float tone)
    {
        pen.Rect(0, -height, reach, height, tone + Tone.Light).Stripes(40, 0.04f);
        pen.Rect(0, -26, reach, 26, Tone.Pale, Nib.Fine);
        using var middle = pen.Transformed(new Matrix3x2(1.9f, 0, 0, 1.35f, reach * 0.55f, 0));
        if (pen.Dice.Chance(0.7f))
            Joinery.Door(pen);
        else
            pen.Put(0, -170, Interior.Picture);
    }
}

/// <param name="Left">Where the back wall begins.</param>
/// <param name="Back">The foot of the back wall.</param>
/// <param name="Front">The front edge of the floor.</param>
internal sealed record Room(Scene Scene, float Left, float Right, float Ceiling, float Back, float Front)
{
    /// <summary>The floor in front of the furniture along the wall, for <see cref="Scene.Scatter"/>.</summary>
    public Shape Floor => Shape.Poly(Left - 40, Back + 70, Right - 30, Back + 70, Right - 30, Front - 8, Left - 150, Front - 8);

    /// <summary>The point that far across the room, from 0 to 1.</summary>
    public float X(float across) => float.Lerp(Left, Right, across);

    /// <summary>Stands something near the front of the floor, that far across the room.</summary>
    public void Stand(float across, Prop prop, float scale = 1, bool flip = false) =>
        Scene.Stand(X(across), Front - Scene.Dice.Range(18, 36), prop, scale, flip);

    /// <summary>Hangs something from the ceiling, that far across the room. It is drawn below its origin.</summary>
    public void Hang(float across, Prop prop) => Scene.Put(X(across), Ceiling, prop, depth: Front - 60);

    /// <summary>
    /// Lines the back wall with furniture, in order and over again until the wall is full, and fills the wall above each
    /// piece with hangings and shelves of wares.
    /// </summary>
    public void Furnish(IReadOnlyList<Prop> furniture, IReadOnlyList<Prop> hangings, IReadOnlyList<Prop> wares)
    {
        var (pieces, free) = (new List<Sketch>(), Right - Left);
        for (var (next, misses) = (0, 0); misses < furniture.Count; next++)
        {
            var piece = Scene.Backdrop.Sketch(furniture[next % furniture.Count]);
            if (piece.Bounds.Width > free + 30)
            {
                misses++;
                continue;
            }

            pieces.Add(piece);
            free -= piece.Bounds.Width;
        }

        var (deck, slack, left) = (Scene.Dice.Deck(hangings), free / Math.Max(1, pieces.Count), Left - 24);
        foreach (var piece in pieces)
        {
            var (width, middle) = (piece.Bounds.Width + slack, left + (piece.Bounds.Width + slack) / 2);
            Scene.Stand(middle - piece.Bounds.MidX, Back + 44, pen => pen.Put(0, 0, piece));
            FillWall(middle + 14, width - 30, Back + 26 + piece.Bounds.Top, deck, wares);
            left += width;
        }
    }

    private void FillWall(float x, float width, float bottom, Deck<Prop> hangings, IReadOnlyList<Prop> wares)
    {
        for (var tries = 0; tries < 14 && bottom - Ceiling > 110 && width > 90; tries++)
        {
            var headroom = Math.Min(124, bottom - Ceiling - 66);
            var item = Scene.Backdrop.Sketch(tries > 10 || Scene.Dice.Chance(0.4f)
                ? pen => Interior.Shelf(pen, width - 16, wares, headroom)
                : hangings.Deal());
            var scale = Math.Min(1, Math.Min((bottom - Ceiling - 22) / item.Bounds.Height, width / item.Bounds.Width));
            if (scale < 0.78f)
                continue;

            var foot = bottom - item.Bounds.Bottom * scale;
            Scene.Put(x - item.Bounds.MidX * scale, foot, pen => pen.Put(0, 0, item), scale, depth: Back);
            bottom -= item.Bounds.Height * scale + 16;
        }
    }
}
