/*
 * Draws bags, boxes and odd instruments as single props, and stacks them on a porter's barrow. The
 * props share the Prop shape, a method taking a pen, so they can be listed in All, picked by dice
 * or handed to a scene and drawn later. Each rolls its own size, tone or contents when drawn, so
 * one entry looks different each time. Barrow relies on their all standing on y 0, since it piles
 * them by offset alone.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>What travellers bring with them.</summary>
internal static class Luggage
{
    /// <summary>
    /// The suitcase is listed twice, which doubles its share in an even pick.
    /// </summary>
    public static Prop[] All { get; } = [Trunk, HatBox, CarpetBag, Goods.Suitcase, Goods.Suitcase, Parcels, Oddity];

    public static void Trunk(Pen pen)
    {
        var half = pen.Dice.Range(62, 84);
        // Rolled once and kept, because it is needed on both sides of the box: the lid must be
        // drawn before it, and the choice of Peek or Ledge comes after.
        var open = pen.Dice.Chance(0.3f);
        if (open)
            pen.Round(22 - half, -186, 2 * half, 90, 14, Tone.Light).Gingham();
        pen.Box(-half, -84, 2 * half, 84, 50, pen.Dice.Pick(Tone.Paper, Tone.Light));
        pen.BothSides(() => pen.Rect(14 - half, -84, 13, 84, Tone.Dark, Nib.Fine));
        pen.Oval(0, -34, 34, 17, Tone.Paper, Nib.Hair);
        pen.Text(pen.Dice.Pick("ROME", "OSLO", "LIMA", "NICE", "CAIRO"), 0, -34, 13, 50);
        pen.Rect(-8, -78, 16, 18, Tone.Mid, Nib.Hair);
        if (open)
            pen.Peek(8, -84);
        else
            pen.Ledge(10, -92, 190);
    }

    public static void HatBox(Pen pen)
    {
        pen.Lurk(0, -78);
        pen.Drum(0, -12, 50, 56).Stripes(12, Tone.Mid);
        pen.Drum(0, -60, 54, 14, Tone.Pale);
        if (pen.Dice.Chance())
            Housewares.Decorate(pen, pen.Drum(0, -78, 36, 46));
        else
            pen.Perch(0, -72, 150);
    }

    public static void CarpetBag(Pen pen)
    {
        pen.Lurk(0, -70);
        Housewares.Decorate(pen, pen.Path("M-48,-76 H48 Q76,-20 58,0 H-58 Q-76,-20 -48,-76Z", Tone.Pale).Shaded());
        pen.Tube("M-48,-76 H48", 10, Tone.Dark);
        pen.Line("M-22,-66 C-24,-24 24,-24 22,-66", Nib.Bold);
    }

    public static void Parcels(Pen pen)
    {
        var y = 0f;
        // Stacks from the ground up, each parcel 9 narrower on either side: half widths go 54, 45,
        // 36.
        for (var (left, half) = (pen.Dice.Int(2, 3), 54f); left > 0; left--, half -= 9)
        {
            var height = pen.Dice.Range(36, 52);
            // The y -= height runs before the box is drawn, so y is now this parcel's top. Heights
            // of 40, 50 and 36 give tops at -40, -90 and -126, and the cord and label below use
            // the same y.
            pen.Box(-half, y -= height, 2 * half, height, 26, pen.Dice.Pick(Tone.Paper, Tone.Light));
            pen.Line($"M-10,{y} v{height} M{-half},{y + height / 2} h{2 * half}", Nib.Hair);
            pen.Rect(half - 22, y + 5, 14, 11, Tone.Mid, Nib.Hair);
        }

        pen.Perch(4, y - 4, 150);
    }

    public static void Birdcage(Pen pen)
    {
        pen.Line(Shape.Circle(0, -140, 11), Nib.Line);
        // The cage is kept in a variable so that its bars can be hatched after the bird, which
        // puts them in front of it.
        var cage = pen.Arch(-44, -130, 88, 122);
        pen.Put(0, -24, Creatures.Bird, 0.85f);
        cage.Hatch(15, 90, Nib.Hair, 1);
        pen.Round(-50, -18, 100, 18, 4, Tone.Mid);
    }

    public static void Cello(Pen pen)
    {
        pen.Corner(-40, -76, -1);
        // Only the left half is given. It starts and ends on x 0, so the mirrored copy joins it
        // without a gap.
        var side = Shape.Path("M0,-236 Q-16,-236 -14,-160 C-56,-156 -44,-116 -34,-100 C-70,-60 -62,0 0,0");
        pen.Draw(side.To(side.Mirrored()), Tone.Mid).Shaded();
        pen.Line("M-4,-226 V-44 M4,-226 V-44 M-16,-70 H16 M-20,-216 h40", Nib.Hair);
        pen.BothSides(() => pen.Line("M-26,-96 q-8,14 0,24 t-2,22", Nib.Hair));
        pen.Poly([-9, -46, 9, -46, 0, -10], Tone.Deep, Nib.Hair);
    }

    /// <summary>
    /// Leaves itself out of the choices, so a pick cannot call back into this method.
    /// </summary>
    public static void Oddity(Pen pen) =>
        pen.Put(0, 0, pen.Dice.Pick<Prop>(Birdcage, Cello, Goods.Basket, Plants.Potted, Goods.Carton));

    /// <summary>A barrow piled high, and the porter who has to push it.</summary>
    public static void Barrow(Pen pen)
    {
        pen.Put(-250, 0, Railfolk.Porter);
        pen.Tube("M-160,-60 V-130 h-36", 10, Tone.Dark);
        // The load is stacked by fixed heights, -64, -154 and -234, and the deck is drawn
        // afterwards to cover the lowest edges.
        pen.Put(-70, -64, Trunk);
        pen.Put(-64, -154, Goods.Suitcase);
        pen.Put(-60, -234, pen.Dice.Pick<Prop>(HatBox, CarpetBag, Birdcage), 0.9f);
        pen.Put(90, -64, pen.Dice.Pick<Prop>(Parcels, Cello, HatBox));
        pen.Round(-170, -66, 340, 18, 4, Tone.Light);
        pen.BothSides(() => Wagons.Wheel(pen, 110, 28));
    }
}
