/*
 * Draws a town house from a width, a number of storeys and optional parts, with the origin at
 * ground level in the middle of the front. Draw rolls the wall tone and window style, then paints
 * the side wall, the front and its finish, the upper windows from the top down, the ground floor,
 * the trimmings and lastly the roof. The record holds only settings, and rolled values are passed
 * on as arguments, so drawing one house twice can give two different results.
 */
namespace Purrloom.Content.Props;

/// <summary>A town house, about the middle of its front. Whatever is not given is left to the dice.</summary>
/// <param name="Storeys">How many there are above the ground floor.</param>
internal sealed record House(float Width, int Storeys)
{
    public const float GroundFloor = 300, Storey = 212, Depth = 200;

    public Roof? Roof { get; init; }

    /// <summary>Draws a shop or the like in place of the front door and its window; it is given the width.</summary>
    public Action<Pen, float>? Front { get; init; }

    /// <summary>How far the walls go on below the door, for a house on a slope.</summary>
    public float Footing { get; init; }

    /// <summary>
    /// From the ground to the foot of the roof, without the footing: two storeys give 300 + 2 * 212
    /// = 724.
    /// </summary>
    private float Height => GroundFloor + Storeys * Storey;

    public static void Any(Pen pen) => new House(pen.Dice.Range(340, 500), pen.Dice.Int(0, 2)).Draw(pen);

    public void Draw(Pen pen)
    {
        var (dice, half) = (pen.Dice, Width / 2);
        // Repeats act as weights: three chances in six for Paper, two for Pale and one for Light.
        var tone = dice.Pick(Tone.Paper, Tone.Paper, Tone.Paper, Tone.Pale, Tone.Pale, Tone.Light);
        var style = dice.Pick(Enum.GetValues<WindowStyle>());

        // No old house stands quite plumb.
        using var lean = pen.Transformed(new Matrix3x2(1, 0, dice.Spread(0.016f), 1, 0, 0));
        pen.Corner(-half, -90, -1);
        SideWall(pen, tone);
        var wall = pen.Rect(-half, -Height, Width, Height + Footing, tone);
        // Shutters need a wider bay. A width of 500 holds three plain bays or two shuttered ones.
        // At least one is kept, because bay positions are found by dividing by this number.
        var bays = Math.Max(1, (int)(Width / (style == WindowStyle.Shuttered ? 186 : 158)));
        Face(pen, wall, bays);
        wall.Overhung(34);
        pen.Rect(-half, -34, Width, 34 + Footing, Tone.Light).Stones(1, 48, 30);

        // Storey 0 is the one just above the ground floor and comes last, so its balcony is
        // painted over the windows already drawn.
        for (var storey = Storeys - 1; storey >= 0; storey--)
        {
            var floor = -GroundFloor - storey * Storey;
            pen.Round(-half - 6, floor - 4, Width + 12, 13, 3, Tone.Paper, Nib.Fine);
            // A balcony needs the ordinary front door below it. The windows behind it are then
            // drawn with lively off, which keeps their sills bare.
            var balcony = storey == 0 && Front is null && dice.Chance(0.45f);
            for (var bay = 0; bay < bays; bay++)
            {
                // Centres the window in its bay: a width of 400 with two bays gives -100 and 100.
                var x = Width * ((bay + 0.5f) / bays - 0.5f);
                pen.Put(x, floor - 46, window => Joinery.Window(window, style, 92, 120, lively: !balcony));
            }

            if (balcony)
                pen.Put(0, floor - 4, rail => Joinery.Balcony(rail, Width * 0.8f));
        }

        (Front ?? ((front, width) => Home(front, width, style)))(pen, Width);
        Trimmings(pen);
        // The origin moves to the top of the wall, so a roof draws upwards from 0 and need not
        // know the height.
        using (pen.At(0, -Height))
            (Roof ?? dice.Pick(Roofs.All))(pen, Width, Depth, tone);
    }

    private static void Home(Pen pen, float width, WindowStyle style)
    {
        var side = pen.Dice.Sign();
        // Door and window take opposite sides. At a width of 500 with the door on the right, they
        // stand at 158 and -122, which leaves room for a lantern at 62; at 400 or less there is
        // none.
        var door = side * (width / 2 - 92);
        pen.Put(-side * (width / 2 - (width > 400 ? 128 : 102)), -92, window => Joinery.Window(window, style));
        pen.Put(door, 0, Joinery.Door);
        pen.Oval(door, -258, 21, 14, Tone.Paper, Nib.Fine);
        pen.Text($"{pen.Dice.Int(2, 48)}", door, -258, 13);
        if (width > 400)
            pen.Put(door - side * 96, -168, Street.Lantern, 0.65f);
    }

    private void SideWall(Pen pen, float tone)
    {
        using var side = pen.OnSide(Width / 2, 0);
        pen.Rect(0, -Height, Depth, Height + Footing, tone + Tone.Light).Bricks(0.3f, 50).Overhung(30);
        // The count runs up to and including Storeys, because the ground floor has a side window
        // too.
        for (var storey = 0; storey <= Storeys; storey++)
        {
            var top = -GroundFloor + 46 - storey * Storey;
            pen.Rect(56, top, 90, 116, Tone.Pale, Nib.Fine);
            pen.Rect(68, top + 9, 66, 98, Tone.Dark, Nib.Hair);
            pen.Line($"M101,{top + 9} v98 M68,{top + 52} h66");
        }
    }

    private void Face(Pen pen, Patch wall, int bays)
    {
        var half = Width / 2;
        // Int includes both its ends, so there are five rolls. A house without upper storeys has
        // nowhere for timbers, and its roll of 2 falls to the default along with 4.
        switch (pen.Dice.Int(0, 4))
        {
            case 0:
                wall.Bricks(0.62f);
                break;
            case 1:
                wall.Planks(25, 0);
                break;
            case 2 when Storeys > 0:
                wall.With(() => Timbers(pen, bays));
                break;
            case 3:
                wall.Stones(0.45f, 54, 30);
                break;
            default:
                wall.Bricks(0.3f).Speckle(70);
                // Corner stones alternate between 34 and 20 wide from the top of the wall down,
                // and no new one starts at -60 or lower.
                for (var (y, wide) = (-Height, true); y < -60; y += 36, wide = !wide)
                {
                    var quoin = Shape.Rect(-half, y, wide ? 34 : 20, 36);
                    pen.BothSides(() => pen.Draw(quoin, Tone.Pale, Nib.Hair));
                }

                break;
        }
    }

    private void Timbers(Pen pen, int bays)
    {
        // There is one post more than there are bays, so posts stand between and beside the
        // windows. Taking 14, a post's width, off the span keeps the outer two within the wall.
        for (var bay = 0; bay <= bays; bay++)
        {
            var x = (Width - 14) * ((float)bay / bays - 0.5f);
            for (var floor = -GroundFloor; floor > -Height; floor -= Storey)
                pen.Tube(
                    $"M{x - 46},{floor} l46,-62 M{x + 46},{floor} l-46,-62 M{x - 46},{floor - Storey} l46,62 M{x + 46},{floor - Storey} l-46,62",
                    8, Tone.Dark);
            pen.Rect(x - 7, -Height, 14, Height - GroundFloor, Tone.Dark, Nib.Fine);
        }
    }

    private void Trimmings(Pen pen)
    {
        var x = pen.Dice.Sign() * (Width / 2 - 12);
        // A drainpipe has a 40% chance and ivy 65% of the rest, or 39%, so about a fifth of houses
        // have neither. Both use the same x, hence never both.
        if (pen.Dice.Chance(0.4f))
        {
            pen.Tube($"M{x},{-Height} V-26 q0,14 {Math.Sign(x) * 14},16", 12, Tone.Light);
            for (var y = -110f; y > -Height; y -= 150)
                pen.Rect(x - 9, y, 18, 8, Tone.Dark, Nib.Hair);
        }
        else if (pen.Dice.Chance(0.65f))
        {
            var reach = Height * pen.Dice.Range(0.6f, 0.95f);
            var ivy = Shape.Curve(x, 0, x * 1.03f, -reach * 0.3f, x * 0.94f, -reach * 0.55f, x, -reach * 0.8f, x * 0.8f, -reach);
            Plants.Vine(pen, ivy, 28, pen.Dice.Pick(0, 0.25f));
        }
    }
}
