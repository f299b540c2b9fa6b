/*
 * Draws single goods as props that other code places, scales and turns. Counter goods stand on the
 * origin and rise into negative y, while hanging goods start at the origin and run down into
 * positive y. Hung turns the first kind into the second by measuring a sketch and tying it to a
 * string. Parts are drawn from back to front, with later shapes hiding the rough ends of earlier
 * ones. Carpet differs in taking a corner and a size, and is shared by the barefoot pitch in Trade
 * and the camel in Shoppers.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>What traders set out on their counters, and, drawn below its origin, what they hang up.</summary>
internal static class Wares
{
    public static void CheeseWheels(Pen pen)
    {
        var (y, radius) = (-10f, pen.Dice.Range(42, 52));
        // Each wheel sits 28 above the last and is 7 smaller in radius. A first radius of 50 gives
        // 50, 43 and 36 at y -10, -38 and -66, and a height of 26 leaves a gap of 2.
        for (var wheels = pen.Dice.Int(2, 3); wheels > 0; wheels--, y -= 28, radius -= 7)
            pen.Drum(pen.Dice.Spread(4), y, radius, 26, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Dark));
    }

    public static void Spice(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid, Tone.Dark);
        // The heap's flat base at -30 lies just under the bowl's rim at -32, so the bowl has to be
        // drawn second to hide it.
        pen.Path("M-36,-30 Q-16,-56 -8,-72 Q0,-82 8,-72 Q16,-56 36,-30Z", tone).Speckle(15);
        pen.Path("M-42,-32 H42 Q38,-4 20,0 H-20 Q-38,-4 -42,-32Z").Stripes(7, Tone.Mid);
    }

    public static void OpenSack(Pen pen)
    {
        pen.Lurk(0, -96);
        pen.Path("M-44,-78 Q0,-128 44,-78Z", pen.Dice.Pick(Tone.Light, Tone.Dark)).Dots(12, 2.6f);
        pen.Path("M-44,-70 Q-58,-30 -48,-4 Q0,8 48,-4 Q58,-30 44,-70Z", Tone.Pale).Shaded(14, 0);
        // The thick rim goes over the seam between the heap, which ends at -78, and the sack's
        // mouth at -70.
        pen.Tube("M-44,-76 Q0,-62 44,-76", 18);
        pen.Text(pen.Dice.Pick("NUTS", "TEA", "DATES", "FIGS", "PEAS", "SALT"), -2, -32, 16, 66);
    }

    public static void FishTray(Pen pen) => Produce.Tray(pen, fish => fish.Put(14, -26, Food.Fish, 0.7f, turn: -64));

    public static void BreadTray(Pen pen) => Produce.Tray(pen, loaf => loaf.Put(0, -4, Food.Loaf, 0.62f));

    public static void EggTray(Pen pen) => Produce.Tray(pen, egg => egg.Oval(0, -18, 13, 17, Tone.Paper, Nib.Fine));

    public static void FlowerPail(Pen pen)
    {
        // The posy comes first so that the pail covers the stems.
        pen.Put(0, -50, posy => Plants.Posy(posy, 4, 84));
        pen.Poly([-28, -60, 28, -60, 21, 0, -21, 0], Tone.Pale).Hatch(18, 0).Shaded();
    }

    public static void Hat(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Dark);
        pen.Oval(0, -9, 44, 10, tone);
        // The three crowns start at -12 and are 44 to 50 wide there, so the one band on the next
        // line, 48 wide, suits whichever is picked.
        pen.Path(
            pen.Dice.Pick("M-24,-12 C-26,-52 26,-52 24,-12Z", "M-22,-12 L-26,-62 H26 L22,-12Z", "M-25,-12 V-34 H25 V-12Z"), tone);
        pen.Rect(-24, -22, 48, 11, Tone.Mid, Nib.Hair);
        // Relies on tones being ordered from light to dark: Paper and Light hats get a blossom,
        // Dark ones do not.
        if (tone < Tone.Dark)
            Plants.Blossom(pen, 16, -20, 11);
    }

    public static void HatStand(Pen pen)
    {
        pen.Path("M-20,0 Q-4,-6 -4,-50 H4 Q4,-6 20,0Z", Tone.Mid);
        // The stand rises to -50 and the hat sits at -40, so the top 10 of the stand disappears
        // into the crown.
        pen.Put(0, -40, Hat, turn: pen.Dice.Spread(12));
    }

    public static void Boots(Pen pen)
    {
        // Height must stay above 26, where the shaft gives way to the foot, or the outline would
        // fold over itself. Both boots share one tone and height.
        var (tone, height) = (pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark), pen.Dice.Pick(36, 66));
        foreach (var x in new[] { -4, -26 })
            pen.Path($"M{x},0 V{-height} h26 V-26 q28,4 26,26Z", tone);
    }

    public static void Bolts(Pen pen)
    {
        // Gives four bolts, at -22, -44, -66 and -88; the step equals their height, so they touch.
        for (var y = -22; y > -90; y -= 22)
            Housewares.Decorate(
                pen, pen.Round(pen.Dice.Spread(6) - 46, y, 92, 22, 10, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)));
    }

    /// <summary>
    /// The 38 is the diameter of a ball of radius 19; change the two together.
    /// </summary>
    public static void Yarn(Pen pen) => Produce.Pile(
        pen, ball => ball.Circle(0, -19, 19, ball.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Hatch(8, ball.Dice.Spread(70)), 3, 38);

    public static void Urn(Pen pen)
    {
        // Scaling is about the origin, so the foot stays on the ground while width and height
        // vary. It holds to the end of the method and so covers handles, bands and mouth alike.
        using var size = pen.Transformed(Matrix3x2.CreateScale(pen.Dice.Range(0.85f, 1.15f), pen.Dice.Range(0.8f, 1.2f)));
        if (pen.Dice.Chance())
            pen.BothSides(() => pen.Tube("M-28,-116 C-70,-126 -66,-96 -48,-84", 9));
        pen.Path("M-30,-122 Q-24,-108 -36,-100 C-76,-72 -50,-24 -26,0 H26 C50,-24 76,-72 36,-100 Q24,-108 30,-122Z",
            pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Shaded(16, 0).With(() =>
        {
            // The rope and scallops are drawn inside the body's With, and the rope runs from -70
            // to 70, past the sides, so that no gap shows at the edges.
            pen.Draw(Shape.Rope(-70, -86, 70, -86, 8).Band(24), Tone.Mid, Nib.Hair).Dots(18, 4);
            pen.Line(Shape.Line(60, -44, -60, -44).Scalloped(17), Nib.Hair);
        });
        pen.Oval(0, -124, 37, 9, Tone.Dark);
        pen.Peek(0, -117, 120);
    }

    public static void CoffeePot(Pen pen)
    {
        pen.Tube("M16,-24 Q40,-30 44,-68 M-14,-62 C-48,-70 -44,-26 -20,-24", 8);
        pen.Path("M-24,0 Q-32,-26 -12,-50 L-16,-68 Q0,-98 16,-68 L12,-50 Q32,-26 24,0Z", Tone.Light).Shaded().Hatch(22, 0);
        pen.Circle(0, -88, 5);
    }

    public static void Gramophone(Pen pen)
    {
        pen.Rect(-42, -36, 84, 36, Tone.Mid);
        pen.Tube("M-34,-40 H30", 7, Tone.Deep);
        pen.Path("M-32,-40 C-46,-76 -10,-84 8,-130 L46,-74 C10,-82 -24,-70 -22,-40Z", Tone.Pale);
        // The turn holds until the method returns, so anything added after the oval would be
        // tilted too.
        using var bell = pen.At(28, -102, turn: -34);
        pen.Oval(0, 0, 15, 36, Tone.Dark);
    }

    public static void Birdcage(Pen pen)
    {
        pen.Circle(0, -112, 8, Tone.Paper, Nib.Fine);
        // The cage is kept so that its bars can be hatched after the bird is drawn; hatching
        // straight away would put the bird in front of them.
        var cage = pen.Arch(-36, -104, 72, 98);
        pen.Put(0, -24, Creatures.Bird, 0.75f);
        cage.Hatch(13, 90);
        pen.Round(-41, -12, 82, 12, 4, Tone.Mid);
    }

    /// <summary>Hangs a thing by a string, with its top just below the origin.</summary>
    public static Prop Hung(Prop thing, float scale = 1, float turn = 0) => pen =>
    {
        // Sketching first gives the bounds after scale and turn, and placing that same sketch
        // keeps the measured picture and the shown one alike even when the prop rolls dice.
        var sketch = pen.Sketch(turned => turned.Put(0, 0, thing, scale, turn: turn));
        var drop = pen.Dice.Range(16, 34);
        pen.Line(0, 0, 0, drop + 14);
        // Subtracting Top brings the thing's top to drop: with drop 20 and Top -50 it is put at
        // 70, and 70 - 50 = 20. The string reaches 14 farther and is drawn first, so it ends
        // behind the thing.
        pen.Put(-sketch.Bounds.MidX, drop - sketch.Bounds.Top, sketch);
    };

    public static void Sausages(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Light, Tone.Dark);
        for (var y = 8; y < 100; y += 36)
            pen.Tube($"M-8,{y + 8} q-8,11 -3,22 M10,{y + 8} q8,11 3,22", 14, tone);
    }

    public static void Ham(Pen pen) => pen.Path("M-6,0 V34 C-44,70 -32,112 0,112 S44,70 6,34 V0Z", Tone.Light).Net(15).Shaded();

    public static void Onions(Pen pen)
    {
        pen.Line(0, 0, 0, 40);
        // Works from the bottom up, at y 116, 99, 82, 65 and 48, so upper onions overlap lower
        // ones. The remainder alternates x between -11 and 11 and the turn between 20 and -20.
        for (var i = 0; i < 5; i++)
            pen.Put(i % 2 * 22 - 11, 116 - i * 17, Produce.Onion, 0.85f, turn: 20 - i % 2 * 40);
    }

    public static void Bananas(Pen pen)
    {
        pen.Line(0, 0, 0, 40);
        foreach (var turn in new[] { -26, -2, 22, 46 })
        {
            using (pen.At(0, 36, turn: turn))
                pen.Path("M-3,0 C2,24 0,44 -12,62 C18,54 22,24 3,0Z", Tone.Paper, Nib.Fine);
        }
    }

    public static void Scarf(Pen pen)
    {
        var length = pen.Dice.Range(80, 120);
        Housewares.Decorate(pen, pen.Rect(-20, 0, 40, length, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)));
        pen.Over(Shape.Rect(-22, length, 44, 12)).Hatch(7, 90);
    }

    public static void Lamp(Pen pen)
    {
        var drop = pen.Dice.Range(14, 50);
        pen.Line(0, 0, 0, drop);
        // Moves the origin to the end of the chain, so the lamp's shapes need not know how long it
        // is.
        using var hung = pen.At(0, drop);
        pen.Path("M0,0 Q6,14 18,18 H-18 Q-6,14 0,0Z M-14,64 H14 L0,86Z", Tone.Dark);
        var glass = pen.Path(
            pen.Dice.Pick("M-16,18 C-40,30 -34,58 -14,66 H14 C34,58 40,30 16,18Z", "M-16,18 L-28,34 L-14,66 H14 L28,34 L16,18Z"));
        _ = pen.Dice.Chance() ? glass.Net(12) : glass.Stripes(9);
    }

    /// <summary>A patterned carpet with fringes, given by its top left corner.</summary>
    public static void Carpet(Pen pen, float x, float y, float width, float height)
    {
        // Dealing from a deck keeps neighbouring layers in different tones. One star uses four
        // deals: ground, field, large star and small star.
        var tones = pen.Dice.Deck(Tone.Paper, Tone.Light, Tone.Mid, Tone.Dark);
        pen.Over(Shape.Rect(x, y + height, width, 14)).Hatch(9, 90);
        pen.Rect(x, y, width, height, tones.Deal());
        // An inset of 11 centres the dots in the border, which is 22 wide once the field is drawn.
        foreach (var (left, top, _) in Shape.Rect(x + 11, y + 11, width - 22, height - 22).Every(22))
            pen.Dot(left, top, 3.4f, Tone.Deep);
        pen.Rect(x + 22, y + 22, width - 44, height - 44, tones.Deal(), Nib.Hair);
        // Rounds the proportion to whole stars, with at least one: 380 by 270 gives 1, 600 by 200
        // gives 3, and 60 by 200 rounds to 0 and is raised to 1.
        var (tips, count) = (pen.Dice.Pick(4, 6, 8), Math.Max(1, (int)(width / height + 0.5f)));
        for (var i = 0; i < count; i++)
        {
            // Stretches a star of radius 1 to fill its share of the field. For 380 by 270 with one
            // star the scales are 164 and 107 and the centre is x + 190, y + 135. Width must
            // exceed 52 and height 56, or the scale falls to zero or flips.
            var fit = new Matrix3x2(
                (width - 52) / count / 2, 0, 0, height / 2 - 28, x + 26 + (width - 52) * (i + 0.5f) / count, y + height / 2);
            pen.Draw(Shape.Star(0, 0, 1, tips, 0.68f).Transformed(fit), tones.Deal(), Nib.Hair);
            pen.Draw(Shape.Star(0, 0, 0.45f, 4, 0.7f).Transformed(fit), tones.Deal(), Nib.Hair);
        }
    }

    public static void RolledCarpets(Pen pen)
    {
        pen.Corner(-50, -70, -1);
        // The middle roll comes last, so it stands in front of the outer two, which are set 8
        // farther back and lean 4 degrees. The lean is undone at the end of each pass and does not
        // add up.
        foreach (var x in new[] { -36, 36, 0 })
        {
            using var lean = pen.At(x, x == 0 ? 0 : -8, turn: -x / 9f);
            var height = pen.Dice.Range(140, 220);
            Housewares.Decorate(
                pen, pen.Drum(0, -4, 21, height, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Stripes(22, Tone.Light, 0));
            pen.Line(Shape.Arc(0, -height - 4, 10, 3, 0, 300), Nib.Hair);
        }
    }
}
