/*
 * Draws a snowy timber house from a width, a number of upper storeys and a few options, and lends
 * its window and roof to other buildings as static methods. Draw works from back to front: side
 * wall, front wall, stone base, roof, upper storeys from the top down, and Front last. Height ties
 * these together, since the walls rise to it and the roof is drawn with its origin there. The
 * record keeps no drawing state; variety comes from the pen's dice, so two calls on one chalet can
 * differ.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>A timber house on a stone base under a broad, snow-laden roof, about the middle of its front.</summary>
/// <param name="Storeys">How many there are above the ground floor.</param>
internal sealed record Chalet(float Width, int Storeys)
{
    private const float GroundFloor = 260, Storey = 210, Depth = 220;

    /// <summary>What the board over the door says.</summary>
    public string? Sign { get; init; }

    /// <summary>What fills the shop window, if there is one.</summary>
    public Prop[]? Wares { get; init; }

    /// <summary>Whether the ridge runs along the street, so that the gable is at the side.</summary>
    public bool EavesToStreet { get; init; }

    /// <summary>
    /// The sign board reaches up to -290, which a ground floor of 260 can't hold, so a signed house
    /// without upper storeys gets 40 more: 300. With one storey the height is 470, signed or not.
    /// </summary>
    private float Height => GroundFloor + Storeys * Storey + (Sign is not null && Storeys == 0 ? 40 : 0);

    public static void Cabin(Pen pen) => new Chalet(pen.Dice.Range(360, 420), 0).Draw(pen);

    /// <summary>
    /// Stands on y = 0 at the middle of its sill, so callers place it by its foot.
    /// </summary>
    public static void Window(Pen pen)
    {
        pen.BothSides(() =>
        {
            pen.Rect(-82, -116, 32, 116, Tone.Pale);
            pen.Path("M-66,-52 c-20,-16 -6,-28 0,-16 c6,-12 20,0 0,16Z", Tone.Deep, Nib.Hair);
        });
        pen.Rect(-52, -118, 104, 118);
        var glass = pen.Rect(-44, -110, 88, 106, Tone.Light, Nib.Fine);
        // One roll settles the whole window: 0 shows a villager, 1 or 2 a candle behind glazing
        // bars, and anything higher curtains. Only the curtained window also gets a Peek, after
        // the sill's snow. The villager stands at 128, far below the glass, and With leaves just
        // the part inside the pane.
        var look = pen.Dice.Int(0, 4);
        if (look == 0)
            glass.With(() => pen.Put(0, 128, Villagers.Villager, 0.9f), Nib.Fine);
        else if (look < 3)
            glass.With(() => pen.Put(0, -4, Housewares.Candle, 0.7f), Nib.Fine).Tiles(44, 53, 0, 1);
        else
            glass.With(() => pen.BothSides(() => pen.Path("M-44,-110 H0 Q-10,-60 -44,-40Z", Tone.Paper, Nib.Hair).Gingham(9)));
        Snow.Cap(pen, Shape.Line(-54, 6, 54, 6), 14);
        if (look > 2)
            pen.Peek(0, -6, 130, 130);
    }

    /// <summary>A gable and its load of snow, about the middle of the wall's top edge.</summary>
    public static void Roof(Pen pen, float width, float rise, float depth, float tone)
    {
        // half includes 50 of overhang, so a width of 300 gives eaves at ±200, and back is the
        // shift from the front gable to the rear one.
        var (half, back) = (width / 2 + 50, Pen.Back * depth);
        var verge = Shape.Line(-half, 24, 0, -rise, half, 24);
        pen.Lurk(back.X - half * 0.45f, back.Y - rise * 0.55f - 14);
        Snow.Icicles(pen, Shape.Line(half, 30, half + back.X, 30 + back.Y));
        // The outline goes from the front left eave to the rear, over the far ridge, down the
        // right and back to the front peak. The gable drawn later covers the part in front.
        var blanket = Shape.Path(
            $"M{-half},0 l{back.X},{back.Y} L{back.X - 30},{back.Y - rise - 20} q30,-14 60,0 "
            + $"L{half + back.X},{back.Y - 14} q26,20 4,44 L{half},34 L0,{-rise}Z");
        pen.Draw(blanket);
        pen.Shade(Shape.Line(0, -rise, half, 30).To(Shape.Line(0, -rise - 22, half, 10).Moved(back.X, back.Y)), Tone.Pale);
        pen.Put(half * 0.45f + back.X * 0.6f, back.Y * 0.6f - rise * 0.5f, Chimney);
        pen.Perch(back.X * 0.62f, back.Y * 0.62f - rise, 160);
        // The gable keeps to the true width, without the overhang. It must follow the blanket and
        // the chimney, or they would lie over its face.
        pen.Poly([-width / 2, 2, -width / 2, -10, 0, -rise, width / 2, -10, width / 2, 2], tone).Planks(26).Shaded(0, -44);
        // Icicles start 16 below the verge and go in before the dark board, which then covers
        // their roots.
        Snow.Icicles(pen, verge.Moved(0, 16));
        pen.Draw(verge.Band(24), Tone.Dark);
        Snow.Cap(pen, Shape.Path($"M{-half},20 L-30,{10 - rise} Q0,{-rise - 6} 30,{10 - rise} L{half},20"), 36);
    }

    public void Draw(Pen pen)
    {
        var (dice, half) = (pen.Dice, Width / 2);
        var tone = dice.Pick(Tone.Paper, Tone.Light, Tone.Mid, 0.32f);
        if (dice.Chance(0.4f))
            pen.Corner(-half, -90, -1);
        using (pen.OnSide(half, 0))
        {
            pen.Rect(0, -Height, Depth, Height, tone + Tone.Light).Planks(30, 0);
            // One side window to a floor: a height of 260 gives y = -200 only, and 470 gives -200
            // and -410.
            for (var y = -200f; y > -Height; y -= Storey)
                pen.Rect(60, y, 100, 100, Tone.Paper, Nib.Fine).Tiles(50, 50, 0, 1);
        }

        Wall(pen, half, tone);
        if (Storeys > 0)
            pen.Rect(-half - 12, -GroundFloor, Width + 24, GroundFloor, Tone.Pale).Stones(0.7f, 54, 32).Overhung(26);

        // Bays are whole multiples of 190, rounded down: a width of 560 gives 2, centred at -140
        // and 140. Below 190 there are none, and the upper storeys go without windows.
        var (bays, rise) = ((int)(Width / 190), Width * dice.Range(0.34f, 0.42f));
        using (pen.At(0, -Height))
        {
            if (EavesToStreet)
            {
                Eaves(pen, half + 30, tone);
            }
            else
            {
                Roof(pen, Width, rise, Depth, tone);
                pen.Put(0, -16, Width > 500 ? Window : Joinery.RoundWindow, 0.9f);
            }
        }

        // From the top down, so that a lower storey is drawn over the icicles of the balcony above
        // it. Storey 0 is the first above the ground, with its floor at -260; the next is at -470.
        for (var storey = Storeys - 1; storey >= 0; storey--)
        {
            var floor = -GroundFloor - storey * Storey;
            for (var bay = 0; bay < bays; bay++)
                pen.Put(Width * ((bay + 0.5f) / bays - 0.5f), floor - 74, Window);
            // A sign fills -290 to -230, just where the lowest balcony would hang, so that balcony
            // is left out.
            if (storey > 0 || Sign is null)
                pen.Put(0, floor, rail => Balcony(rail, half + 20));
        }

        Front(pen, half, dice.Sign());
    }

    /// <summary>A slope that faces the street, with a dormer and a patch of tiles where the snow has slid off.</summary>
    private static void Eaves(Pen pen, float half, float tone)
    {
        // side sets the chimney on one half of the roof and the dormer on the other. The half
        // passed in already has 30 of overhang, hence half - 30 for the wall's edge.
        var (back, side) = (Pen.Back * Depth, pen.Dice.Sign());
        var ridge = back / 2 + new Vector2(0, -190);
        pen.Poly([half - 30, 2, half + ridge.X - 20, ridge.Y, half + back.X - 30, back.Y + 2], tone + Tone.Light).Planks(20);
        Snow.Cap(pen, Shape.Line(half + ridge.X - 14, ridge.Y + 14, half + back.X - 16, back.Y + 10));
        pen.Lurk(ridge.X - side * half * 0.1f, ridge.Y - 10);
        Snow.Icicles(pen, Shape.Line(-half, 10, half, 10));
        pen.Poly([-half, 8, half, 8, half + ridge.X, ridge.Y, ridge.X - half, ridge.Y], Tone.Dark).Scales(30, 22);
        // The snow's lower edge hangs lower on the dormer's half and draws up on the chimney's,
        // baring the tiles. With side = 1 the heights from right to left are -34, -60, 0 and -2.
        var hem = Shape.Curve(
            half + 16, -18 - side * 16, half * 0.4f, -30 - side * 30, -half * 0.4f, -30 + side * 30, -half, side * 16 - 18);
        var top = Shape.Path($"M{ridge.X - half - 16},{ridge.Y + 14} q8,-30 40,-30 H{half + ridge.X - 20} q34,0 30,30");
        // The top runs left to right and the hem right to left, so joining their points in this
        // order goes once round the patch. Reversing either would cross the outline.
        pen.Draw(new Shape([.. top.Points, .. hem.Scalloped(54, pen.Dice, 0.22f).Points])).Shaded(14, 12, Tone.Pale);
        pen.Put(ridge.X + side * half * 0.55f, ridge.Y + 60, Chimney);
        pen.Ledge(ridge.X - side * half * 0.6f, ridge.Y - 10, 200);
        using var dormer = pen.At(20 - side * half * 0.3f, -36);
        pen.Poly([-56, 0, -56, -90, 0, -132, 56, -90, 56, 0], Tone.Mid);
        pen.Arch(-32, -92, 64, 80).Tiles(32, 44, 0, 1);
        Snow.Cap(pen, Shape.Curve(-68, -80, 0, -128, 68, -80), 24);
    }

    private static void Chimney(Pen pen)
    {
        pen.Put(6, -126, Joinery.Smoke, 1.2f);
        pen.Box(-30, -96, 60, 96, 36, Tone.Light).Stones(1, 30, 22);
        Snow.Cap(pen, Shape.Line(-28, -94, 44, -98), 24);
        Snow.Cap(pen, Shape.Line(-36, 4, 48, 8), 14);
    }

    private static void Balcony(Pen pen, float half)
    {
        // The cells are as tall as the rail, 60, so the callback makes a single row of slats, 34
        // apart.
        pen.Rect(-half, -60, 2 * half, 60, Tone.Pale).Grid(34, 60, 0, (x, y, _, _) =>
        {
            pen.Line(x, y, x, y + 60, Nib.Hair);
            pen.Fill(Shape.Leaf(x, y + 46, 32, -90), Tone.Deep);
        });
        Snow.Icicles(pen, Shape.Line(-half, 8, half, 8));
        pen.Round(-half - 8, -4, 2 * half + 16, 16, 4, Tone.Dark);
        Snow.Cap(pen, Shape.Line(-half, -56, half, -56), 14);
        pen.Ledge(pen.Dice.Spread(half * 0.7f), -66);
    }

    /// <summary>Logs, or whitewash between beams.</summary>
    private void Wall(Pen pen, float half, float tone)
    {
        var wall = pen.Rect(-half, -Height, Width, Height, tone);
        // An exact comparison works because Draw picks tone from the same constants and passes it
        // on unchanged.
        if (tone == Tone.Paper)
        {
            wall.Bricks(0.3f).Overhung(30);
            pen.BothSides(() => pen.Rect(-half, -Height, 18, Height, Tone.Dark));
            return;
        }

        wall.Planks(30, 0);
        // Log ends of radius 15 sit 30 apart to match the planks, each at the middle of one. A
        // height of 260 gives -245 down to -35.
        for (var y = 15 - Height; y < -10; y += 30)
            pen.BothSides(() => pen.Circle(-half, y, 15, Tone.Pale, Nib.Fine));
    }

    private void Front(Pen pen, float half, int side)
    {
        // The door stands 84 in from one corner. The shop window's middle is 70 to the other side
        // and reach is half its width, which leaves 26 of wall at the far corner. For a width of
        // 560 and side = 1 the door is at 196 and the window spans -254 to 114.
        var (door, reach) = (side * (half - 84), half - 96);
        pen.Put(door, 0, Joinery.Door, 0.95f);
        pen.Draw(Shape.Circle(door, -140, 27).Scalloped(16), Tone.Dark, Nib.Fine).Pen.Circle(door, -140, 13, Tone.Pale, Nib.Hair);
        if (Wares is not null)
        {
            pen.Rect(-side * 70 - reach, -206, 2 * reach, 140, Tone.Light)
                .With(() => pen.Row(-side * 70 - reach + 4, -side * 70 + reach - 4, -70, Wares, 130));
            Snow.Cap(pen, Shape.Line(-side * 70 - reach, -56, -side * 70 + reach, -56), 14);
        }
        else
        {
            // Windows start 108 in from the corner away from the door and keep at least 116 from
            // the door's middle. A width of 560 gives two, at 172 and -18 before side is applied;
            // 308 or less gives none.
            for (var x = half - 108; x > 200 - half; x -= 190)
                pen.Put(-side * x, -84, Window);
        }

        if (Sign is not null)
        {
            pen.Round(36 - half, -290, Width - 72, 60, 10);
            pen.Text(Sign, 0, -256, 28, Width - 120);
            Snow.Cap(pen, Shape.Line(40 - half, -290, half - 40, -290), 14);
            pen.Ledge(pen.Dice.Spread(half * 0.6f), -300);
        }

        Snow.Cap(pen, Shape.Rope(-side * 70 - reach - 30, 6, -side * 70 + reach, 6, -8), 26);
    }
}
