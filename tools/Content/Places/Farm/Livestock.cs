/*
 * Draws the farm animals as props with their feet at about y 0, except the two heads, which have
 * origins of their own. Each call rolls the pen's dice for such things as coat, spots or pose, so
 * repeated props differ. Legs and tails come first and the body covers where they join. Larger
 * animals are reused for smaller ones by scale: Lamb is a small Sheep, Piglets two small Pigs.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>The farm's animals, facing right. Their ears are round or droop, so that none passes for a cat.</summary>
internal static class Livestock
{
    public static Prop[] Poultry { get; } = [Creatures.Hen, Creatures.Hen, Chicks, Cockerel, Goose];

    public static void Cow(Pen pen)
    {
        // Picked once and passed on to the tail, the body and CowHead, so that one cow has one
        // colour of patch.
        var patches = pen.Dice.Pick(Tone.Mid, Tone.Dark, Tone.Deep);
        pen.Line("M-118,-150 q-30,10 -26,70", Nib.Bold);
        pen.Draw(Shape.Leaf(-144, -86, 34, 90), patches);
        pen.Path("M-66,-70 q0,26 12,26 v10 h7 v-9 h12 v9 h7 v-11 q12,-4 12,-25Z", Tone.Light, Nib.Fine);
        foreach (var x in new[] { -76, 44, -104, 72 })
        {
            pen.Rect(x - 4, -90, 27, 90);
            pen.Rect(x - 4, -15, 27, 15, Tone.Deep, Nib.Fine);
        }

        // The body reaches down to -60 and the legs start at -90, so the top 30 of each leg is
        // hidden. The patches are drawn through With to belong to the body's shape.
        pen.Round(-122, -176, 236, 116, 42).With(() =>
        {
            foreach (var (x, y) in new[] { (-84, -150), (-14, -84), (34, -164) })
                pen.Puff(x + pen.Dice.Spread(14), y, pen.Dice.Range(26, 42), pen.Dice.Range(24, 34), patches, 50);
        }).Shaded(0, 14);
        pen.Ledge(-30, -176, 190);
        // Two of the three choices hold the head high at -166; the third lowers it to graze.
        pen.Put(116, pen.Dice.Pick(-166, -166, -78), head => CowHead(head, patches), turn: pen.Dice.Spread(10));
    }

    /// <summary>Seen from the front, about its middle.</summary>
    public static void CowHead(Pen pen, float patch)
    {
        pen.Path("M-11,52 h22 l5,24 h-32Z", Tone.Mid, Nib.Fine);
        pen.BothSides(() =>
        {
            pen.Tube("M-20,-42 q-18,-4 -18,-22", 10, Tone.Light);
            pen.Oval(-52, -22, 22, 11, patch);
        });
        // The patch sits on one side of the face, so it stays out of the mirrored blocks.
        pen.Round(-36, -50, 72, 92, 30).With(() => pen.Fill(Shape.Oval(30, -34, 24, 28), Tone.Mid));
        pen.Oval(0, 32, 43, 26, Tone.Light);
        pen.BothSides(() =>
        {
            pen.Dot(-17, -12, 4);
            pen.Dot(-15, 27, 4.5f, Tone.Deep);
        });
        pen.Line("M-10,43 q10,6 20,0", Nib.Hair);
    }

    public static void Sheep(Pen pen)
    {
        pen.Lurk(-10, -112);
        pen.Line("M-40,-40 V0 M-20,-40 V-4 M22,-40 V-4 M40,-40 V0", 9);
        pen.Puff(-70, -78, 13, 11, bump: 12);
        // About one sheep in ten is dark.
        pen.Puff(0, -70, 66, 42, pen.Dice.Chance(0.1f) ? Tone.Dark : Tone.Paper, 26).Shaded(8, 12).Leafy(40);
        pen.Perch(-8, -108, 150);
        // The head is lowered one time in three. The shift and turn last to the end of the method,
        // so the body must be finished by here.
        using var head = pen.At(64, pen.Dice.Pick(-88, -88, -38), turn: -20);
        pen.Oval(-24, -4, 15, 8, Tone.Dark);
        pen.Oval(24, -4, 15, 8, Tone.Dark);
        pen.Oval(0, 6, 20, 28, Tone.Dark);
        pen.Puff(0, -20, 19, 11, bump: 13);
        pen.BothSides(() =>
        {
            pen.Dot(-8, 3, 5, Tone.Paper);
            pen.Dot(-7.5f, 4, 2.6f);
        });
        pen.Line("M-5,21 l5,4 l5,-4", Nib.Hair);
    }

    /// <summary>
    /// Being a whole Sheep at 0.62, a lamb can also turn out dark or grazing.
    /// </summary>
    public static void Lamb(Pen pen) => pen.Put(0, 0, Sheep, 0.62f);

    public static void Pig(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Light);
        pen.Lurk(-16, -108);
        pen.Line("M-78,-74 c-22,4 -26,-22 -12,-20 s0,20 -18,8", Nib.Line);
        foreach (var x in new[] { -34, 16, -58, 38 })
            pen.Round(x, -40, 20, 40, 5, tone);
        pen.Oval(0, -66, 82, 47, tone).With(() =>
        {
            // The count is rolled once, at the start, and zero leaves the pig plain. Spots are
            // centred between x -70 and 10, which keeps them towards the rear, clear of the snout
            // at 70.
            for (var spots = pen.Dice.Int(0, 3); spots > 0; spots--)
                pen.Shade(Shape.Circle(pen.Dice.Range(-70, 10), pen.Dice.Range(-100, -40), pen.Dice.Range(9, 20)), Tone.Mid);
        }).Shaded(0, 12);
        pen.Round(70, -78, 26, 34, 10, Tone.Mid);
        pen.Line("M80,-66 v8 M88,-66 v8 M48,-52 q8,10 18,8");
        pen.Path("M20,-102 C16,-66 44,-62 48,-102 Q34,-112 20,-102Z", Tone.Mid, Nib.Fine);
        pen.Dot(59, -78, 3.4f);
    }

    public static void Piglets(Pen pen)
    {
        pen.Put(-46, -8, Pig, 0.46f);
        pen.Put(50, 0, Pig, 0.46f);
    }

    public static void Goose(Pen pen)
    {
        pen.Line("M-8,-24 V0 h12 M10,-24 V0 h12", Nib.Line);
        pen.Poly([46, -128, 68, -118, 46, -112], Tone.Dark, Nib.Fine);
        pen.Path("M-56,-66 Q-20,-56 20,-66 C30,-84 14,-104 22,-126 C30,-142 54,-134 48,-112 "
            + "C36,-100 54,-76 48,-50 C40,-10 -46,-8 -56,-66Z");
        pen.Path("M20,-48 C12,-26 -24,-28 -34,-50Z", Tone.Light, Nib.Fine);
        pen.Dot(38, -123, 2.8f);
    }

    public static void Cockerel(Pen pen)
    {
        // The tail fans out in three feathers, the middle one lighter. They go first so that the
        // slightly enlarged hen drawn below covers their roots, which makes a cockerel of it.
        foreach (var turn in new[] { -36, -12, 12 })
        {
            using (pen.At(-30, -52, turn: turn))
                pen.Path("M6,0 C10,-60 -44,-70 -52,-30 C-34,-48 -14,-36 -8,4Z", turn == -12 ? Tone.Mid : Tone.Deep, Nib.Fine);
        }

        pen.Put(0, 0, Creatures.Hen, 1.15f);
    }

    public static void Chicks(Pen pen)
    {
        // Three chicks, at x -40, 0 and 40, each nudged up or down by its own roll.
        for (var x = -40; x <= 40; x += 40)
        {
            using var chick = pen.At(x, pen.Dice.Spread(7));
            pen.Line("M-3,-6 V0 M4,-6 V0 M13,-27 l7,2 l-7,3", Nib.Hair);
            pen.Path("M-15,-20 L-4,-21 C-4,-38 16,-36 13,-21 C16,0 -14,0 -15,-20Z", Tone.Paper, Nib.Fine);
            pen.Dot(7, -27, 1.9f);
        }
    }

    /// <summary>A horse's head and neck, for a stable door whose top is at the origin.</summary>
    public static void HorseHead(Pen pen)
    {
        // A whole horse is drawn with its feet 166 below the origin, and the clip keeps only what
        // lies above y 0, from x -80 to 130. Any change to Horses.Horse may shift what shows in
        // this window.
        using var above = pen.Inside(Shape.Rect(-80, -170, 210, 170));
        pen.Put(-104, 166, Horses.Horse);
    }
}
