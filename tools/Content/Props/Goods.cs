/*
 * Draws single props for yards and quays through methods that take a Pen, so that they can stand
 * in a Prop list, be passed to Put or be picked by dice. Each works in its own coordinates, with
 * the ground at y = 0 and heights negative. Parts are painted from back to front, so the order of
 * calls decides what hides what. Crates is built from other props here, and the rest draw their
 * own shapes with sizes, fillings or lettering from pen.Dice where they vary.
 */
namespace Purrloom.Content.Props;

/// <summary>Containers and clutter for yards, quays and back rooms, 70 to 200 high. Most have room for a cat.</summary>
internal static class Goods
{
    /// <summary>
    /// Crates is itself a group of three props, so it takes more room than its neighbours in this
    /// list. Props left out, such as Broom and Ladder, must be asked for by name.
    /// </summary>
    public static Prop[] Clutter { get; } = [Barrel, Crate, FruitCrate, Sack, Basket, Carton, Bucket, Crates];

    public static void Barrel(Pen pen)
    {
        var staves = pen.Path("M-47,-124 C-62,-86 -62,-44 -47,-8 Q0,12 47,-8 C62,-44 62,-86 47,-124Z", Tone.Pale).Shaded(18, 0);
        // The hoops run to 62 either side, past the staves' widest point of about 58, and rely on
        // With to cut them off at the outline.
        staves.With(() =>
        {
            pen.Line("M-26,-120 Q-38,-60 -26,4 M0,-120 V4 M26,-120 Q38,-60 26,4", Nib.Hair);
            foreach (var y in new[] { -104, -42 })
                pen.Draw(Shape.Rope(-62, y, 62, y, 13).Band(12), Tone.Dark, Nib.Fine);
        });
        // A barrel is either closed, with a planked lid and a ledge on it, or open, with a dark
        // mouth to peek from. The return keeps the second from being painted over the first.
        if (pen.Dice.Chance())
        {
            pen.Oval(0, -124, 47, 13).Planks(20, -40);
            pen.Ledge(0, -122, 170);
            return;
        }

        pen.Oval(0, -124, 47, 13, Tone.Dark);
        pen.Peek(0, -113, 125);
    }

    public static void Crate(Pen pen)
    {
        float half = pen.Dice.Range(52, 66), height = pen.Dice.Range(84, 104);
        pen.Lurk(22, -height - 22);
        pen.Box(-half, -height, 2 * half, height, 64, Tone.Pale);
        // The panel is inset 13 on each side. Its brace runs between the corners of the whole
        // crate, so it overshoots the panel and must stay inside With.
        pen.Rect(13 - half, 13 - height, 2 * half - 26, height - 26, Tone.Light, Nib.Fine).Planks(22)
            .With(() => pen.Tube($"M{-half},0 L{half},{-height}", 14, Tone.Pale), Nib.Fine);
        pen.Ledge(12, -height - 8, 190);
    }

    public static void Crates(Pen pen)
    {
        pen.Put(-62, 0, Crate);
        pen.Put(70, 6, pen.Dice.Pick<Prop>(Sack, FruitCrate, Barrel));
        // The upper prop goes to a fixed -100, because Crate keeps its rolled height of 84 to 104
        // to itself; change that range and this must follow. Adding Crates to the choices would
        // make the method call itself.
        pen.Put(-52, -100, pen.Dice.Pick<Prop>(FruitCrate, Carton, Basket), 0.85f);
    }

    public static void FruitCrate(Pen pen)
    {
        pen.Lurk(10, -84);
        pen.Box(-62, -56, 124, 56, 50, Tone.Mid);
        Food.Heap(pen, -42, 78, -68, 13);
        Food.Heap(pen, -56, 62, -54, 13);
        // The front comes after both rows of fruit so that it hides their lower halves.
        pen.Rect(-62, -54, 124, 54, Tone.Pale).Planks(18, 0);
        pen.BothSides(() => pen.Rect(-62, -54, 12, 54, Tone.Paper, Nib.Fine));
    }

    /// <summary>An open cardboard box: no cat can resist one.</summary>
    public static void Carton(Pen pen)
    {
        // Depth is a shift of 30 right and 24 up: the front corner (60, -76) becomes (90, -100) at
        // the back. The lurk comes after the dark inside and before the near walls, which
        // therefore cover its lower part.
        pen.Poly([-30, -100, -38, -130, 82, -130, 90, -100], Tone.Light);
        pen.Poly([-60, -76, -30, -100, -62, -120, -92, -94], Tone.Pale);
        pen.Poly([-60, -76, -30, -100, 90, -100, 60, -76], Tone.Dark);
        pen.Lurk(8, -74);
        pen.Poly([60, -76, 90, -100, 90, -24, 60, 0], Tone.Mid);
        pen.Rect(-60, -76, 120, 76, Tone.Pale);
        pen.Poly([60, -76, 90, -100, 118, -82, 88, -56], Tone.Pale);
        pen.Line("M-40,-16 v-28 m-8,9 l8,-9 l8,9 M-18,-16 v-28 m-8,9 l8,-9 l8,9");
        pen.Rect(10, -42, 36, 24, Tone.Paper, Nib.Hair).Hatch(8, 0);
        pen.Peek(2, -76);
    }

    public static void Sack(Pen pen)
    {
        pen.Path("M-12,-92 L-28,-120 Q-12,-112 -4,-122 Q8,-112 26,-120 L12,-92Z", Tone.Pale);
        pen.Path("M-13,-94 C-50,-78 -56,-30 -50,-12 L-56,0 Q0,8 56,0 L50,-12 C56,-30 50,-78 13,-94Z", Tone.Pale).Shaded(16, 6);
        // The tie is drawn last, over the seam where neck and body meet.
        pen.Tube("M-14,-94 H14", 8, Tone.Dark);
        pen.Line("M-8,-86 l-10,14 M8,-86 l8,14", Nib.Hair);
        pen.Text(pen.Dice.Pick("FLOUR", "OATS", "BEANS", "CORN", "RICE"), -2, -42, 17, 68);
    }

    public static void Basket(Pen pen)
    {
        if (pen.Dice.Chance())
            pen.Tube("M-54,-56 C-56,-150 56,-150 54,-56", 9, Tone.Light);
        pen.Oval(0, -58, 62, 13, Tone.Dark);
        pen.Lurk(0, -56);
        if (pen.Dice.Chance(0.4f))
            Food.Heap(pen, -48, 50, -50, 13);
        // The front wall must follow the mouth, the lurk and any food, as it hides their lower
        // parts.
        pen.Path("M-62,-56 Q0,-38 62,-56 L48,-6 Q0,8 -48,-6Z", Tone.Pale).Wicker().Shaded(14, 0);
        pen.Tube("M-61,-56 Q0,-38 61,-56", 12).Hatch(9, -50);
    }

    public static void Bucket(Pen pen)
    {
        pen.Drum(0, -8, 32, 66, Tone.Pale, 44, Tone.Dark);
        pen.Line("M-43,-70 C-44,-20 44,-20 43,-70", Nib.Line);
        pen.Peek(0, -63, 100);
    }

    public static void WateringCan(Pen pen)
    {
        // Handle and spout come before the drum, which covers their inner ends.
        pen.Tube("M-28,-62 C-74,-76 -72,-14 -32,-16", 9);
        pen.Tube("M28,-18 L76,-66", 16, Tone.Pale, 10);
        pen.Path("M68,-68 L76,-90 Q94,-82 98,-66 L78,-58Z", Tone.Mid);
        pen.Drum(0, -8, 36, 64, Tone.Pale, 32, Tone.Dark);
        pen.Line("M-34,-46 Q0,-32 34,-46 M-35,-24 Q0,-10 35,-24", Nib.Hair);
    }

    public static void Churn(Pen pen)
    {
        pen.BothSides(() => pen.Line("M-22,-96 C-50,-102 -48,-76 -35,-74", Nib.Bold));
        pen.Path("M-20,-112 V-98 L-36,-76 V-6 Q0,8 36,-6 V-76 L20,-98 V-112Z", Tone.Pale).Shaded(13, 0);
        pen.Line("M-36,-74 Q0,-62 36,-74 M-36,-18 Q0,-6 36,-18");
        pen.Round(-26, -123, 52, 14, 6, Tone.Light);
        pen.Text("MILK", -2, -40, 15, 48);
    }

    public static void Suitcase(Pen pen)
    {
        // With at least 50 either side of the middle, the stickers at fixed places below fit the
        // narrowest case.
        var half = pen.Dice.Range(50, 66);
        pen.Lurk(0, -80);
        pen.Line("M-16,-78 C-16,-100 16,-100 16,-78", Nib.Bold);
        pen.Round(-half, -80, 2 * half, 80, 11, pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid)).Shaded();
        pen.BothSides(() => pen.Rect(14 - half, -80, 11, 80, Tone.Dark, Nib.Fine));
        pen.Circle(-6, -50, 12, Tone.Paper, Nib.Hair);
        pen.Draw(Shape.Star(10, -24, 13), Tone.Paper, Nib.Hair);
    }

    public static void Broom(Pen pen)
    {
        // The tilt lasts until the method returns, so the whole broom leans about its foot.
        using var lean = pen.At(0, 0, turn: 9);
        pen.Tube("M0,-50 V-210", 8, Tone.Light);
        pen.Path("M-11,-62 H11 L28,0 H-28Z", Tone.Pale);
        pen.Line("M-6,-46 L-14,0 M0,-46 V0 M6,-46 L14,0 M-14,-50 H14", Nib.Hair);
    }

    public static void Ladder(Pen pen) => Ladder(pen, 340);

    /// <summary>A ladder that leans a little to the right.</summary>
    public static void Ladder(Pen pen, float height)
    {
        const float Lean = 0.14f;
        // Rungs shift right by the same 0.14 of their height as the rails. At 340 high there are
        // seven, from 36 to 300; at 52 or less there are none.
        for (var y = 36f; y < height - 16; y += 44)
            pen.Tube($"M{y * Lean - 30},{-y} h60", 9, Tone.Light);
        pen.Tube($"M-32,0 l{height * Lean},{-height} M32,0 l{height * Lean},{-height}", 11, Tone.Pale);
    }

    public static void Ball(Pen pen) => pen.Circle(0, -27, 27)
        .With(() => pen.Path("M-6,-56 Q-22,-28 -4,2 L10,2 Q-2,-28 12,-56Z", Tone.Dark, Nib.Hair)).Shaded();
}
