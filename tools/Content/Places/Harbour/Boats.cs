/*
 * Paints small craft on a Pen, with the waterline at y 0 and height as negative y. The public
 * methods that take only a Pen can be passed as props, as Harbour does when it moors them; the
 * rest are parts sized by their arguments. Paint order stands in for depth: what is aboard goes
 * down first, then Hull covers its feet and closes with Wash, so a craft without a Hull calls Wash
 * itself. No state is kept between calls, and variety comes from pen.Dice.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>Small craft, heading right, each about the middle of its waterline.</summary>
internal static class Boats
{
    public static void Trawler(Pen pen)
    {
        // The sign is kept because the plate is painted after the mirrored block has ended; inside
        // it the lettering would be mirrored too.
        var way = pen.Dice.Sign();
        using (pen.At(0, 0, flip: way < 0))
        {
            Street.Bunting(pen, Shape.Rope(-190, -380, 90, -490, 20));
            pen.Line("M90,-490 L326,-134 M90,-470 L250,-350");
            pen.Tube("M90,-90 V-510 M90,-200 L256,-354", 14, Tone.Light);
            pen.Put(90, -506, Shore.Gull, 0.9f);
            pen.Put(236, -350, Catch);
            // The funnel's foot at -310 vanishes behind the roof slab that Wheelhouse paints next,
            // from -312 to -294.
            pen.Put(-226, -310, Funnel, 0.6f);
            Wheelhouse(pen, -260, -90, 220);
            pen.Row(-30, 280, -92, [Quayside.FishBox, Quayside.Creel, Goods.Barrel], gap: 16, scale: 0.85f);
            Hull(pen, 330, 116, pen.Dice.Pick(Tone.Pale, Tone.Mid, Tone.Dark));
            // Fenders follow the hull so that they hang over its side. The rail passes about -110
            // and -108 at these two places, so the ropes start on it.
            Quayside.Fender(pen, -230, -108);
            Quayside.Fender(pen, -90, -108);
        }

        // Multiplying by the sign keeps the plate towards the raised end of the hull, which lies
        // at x 330 unflipped and at -330 when flipped.
        Nameplate(pen, way * 150, -66);
    }

    public static void Tug(Pen pen)
    {
        pen.Put(-90, -170, Funnel);
        pen.Round(-170, -180, 190, 110, 14, Tone.Pale);
        pen.Put(-110, -110, Joinery.RoundWindow, 0.7f);
        pen.Perch(-222, -84, 150);
        Wheelhouse(pen, -10, -84, 180);
        pen.Put(216, -94, Quayside.RopeCoil, 0.8f);
        Hull(pen, 280, 100, Tone.Dark);
        for (var x = -200; x < 200; x += 120)
            Quayside.Fender(pen, x, -94);
    }

    public static void Yacht(Pen pen)
    {
        // Sails, pennant and mast are all measured from this one height, so they stay joined
        // whatever the dice give.
        var top = -pen.Dice.Range(470, 560);
        pen.Path($"M20,{top - 30} l-70,14 l70,18Z", Tone.Dark, Nib.Fine);
        pen.Line(20, top, 226, -92);
        pen.Path($"M36,{top + 40} Q170,-300 214,-116 Q120,-140 40,-126 Q70,-300 36,{top + 40}Z", Tone.Pale).Shaded(14, 0);
        var sail = pen.Path($"M12,{top + 10} Q-130,{top * 0.72f} -190,-220 H12Z").Shaded(-20, 0, Tone.Pale);
        if (pen.Dice.Chance(0.6f))
            sail.Stripes(pen.Dice.Range(30, 50), Tone.Light, 8);
        else
            pen.Draw(Shape.Star(-56, -300, 36), Tone.Mid, Nib.Fine);
        // The mast and boom come after the sails to cover their inner and lower edges.
        pen.Tube($"M20,-60 V{top - 30} M20,-216 H-200", 11, Tone.Light);
        pen.Put(-140, 0, Seafolk.Helmsman, 0.9f);
        pen.Perch(96, -62, 190);
        pen.Perch(-30, -58, 130, 150);
        Hull(pen, 230, 72, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Mid));
    }

    /// <summary>An empty boat on its mooring.</summary>
    public static void Dinghy(Pen pen)
    {
        pen.Path("M-140,-58 C-110,-104 80,-108 140,-72 L0,-30Z", Tone.Mid).Hatch(34, 100);
        pen.Tube("M-20,-60 L-150,-116", 8, Tone.Pale, 17);
        // Prop is named outright because it would not be inferred from bare method groups. Feet at
        // -40 are hidden once the hull, 58 high, is painted.
        pen.Put(pen.Dice.Sign() * 76, -40, pen.Dice.Pick<Prop>(Goods.Bucket, Quayside.Creel, Shore.Gull), 0.7f);
        pen.Perch(0, -40, 190);
        Hull(pen, 140, 58, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light));
    }

    public static void Buoy(Pen pen)
    {
        pen.Put(0, -140, Shore.Gull, 0.85f, pen.Dice.Chance());
        pen.Path("M-16,-66 C-10,-110 10,-110 16,-66Z", Tone.Dark, Nib.Fine);
        pen.Tube("M-40,-30 L-14,-136 H14 L40,-30 M-20,-108 H20", 8, Tone.Light);
        pen.Path("M-64,-38 H64 L54,0 H-54Z").Stripes(20, Tone.Dark);
        Wash(pen, 76);
    }

    /// <summary>A planked hull. Draw what is aboard first, with its feet a little below <paramref name="height"/>.</summary>
    public static void Hull(Pen pen, float half, float height, float tone)
    {
        // The rail dips a little amidships, to about 0.95 of the height, and climbs to 1.25 at the
        // right, which makes that end the bow.
        var sheer = Shape.Path($"M{-half},{-height} Q0,{-height * 0.78f} {half},{-height * 1.25f}");
        var keel = Shape.Path(
            $"M{-half},{-height} Q{-half},{-height * 0.3f} {-half * 0.9f},0 H{half * 0.8f} "
            + $"Q{half * 0.96f},{-height * 0.4f} {half},{-height * 1.25f}");
        pen.Shade(Shape.Oval(0, 8, half * 0.92f, 22), 0.1f);
        pen.Draw(sheer.To(keel), tone).With(() =>
        {
            // Each plank line is the rail moved down by another 22: a height of 58 gives three
            // lines, 116 gives six. They and the dark band below overshoot the hull and count on
            // With to keep them inside it.
            for (var drop = 22; drop < height * 1.2f; drop += 22)
                pen.Line(sheer.Moved(0, drop), Nib.Hair, 0.7f);
            pen.Rect(-half, -height * 0.17f, 2 * half, height, Tone.Dark, Nib.Hair);
        });
        pen.Draw(sheer.Thick(13));
        // Points left of -0.3 of the half-length are skipped, which leaves the stern clear; for
        // the trawler only x above -99 counts.
        foreach (var (x, y, _) in sheer.Every(190).Where(place => place.X > -half * 0.3f))
            pen.Peek(x, y - 4);
        Wash(pen, half);
    }

    /// <summary>The wavelets where something meets the water.</summary>
    public static void Wash(Pen pen, float half) =>
        pen.Draw(Shape.Round(-half, -4, 2 * half, 12, 6).Scalloped(34, pen.Dice, 0.2f), Tone.Paper, Nib.Hair * 1.2f);

    public static void Funnel(Pen pen)
    {
        pen.Put(0, -176, Joinery.Smoke, 1.2f, flip: true);
        pen.Poly([-40, 0, -48, -170, 30, -170, 40, 0], Tone.Pale).With(() =>
        {
            // Both bands run from -60 to 60, wider than the leaning funnel, so that they reach its
            // sides at any height.
            pen.Rect(-60, -174, 120, 36, Tone.Deep, Nib.Hair);
            pen.Rect(-60, -116, 120, 22, Tone.Mid, Nib.Hair);
        }).Shaded(16, 0);
    }

    public static void Submarine(Pen pen)
    {
        pen.Tube("M70,-190 V-300 q0,-22 40,-20", 18, Tone.Light);
        pen.Oval(116, -320, 9, 17, Tone.Dark);
        pen.Path("M-280,0 L-310,-130 Q-250,-130 -200,-60Z", Tone.Dark);
        // The sailor is painted before the tower, which hides him from the waist down, and the
        // body then covers the tower's foot.
        pen.Put(-24, -90, Seafolk.Sailor, 0.9f);
        pen.Round(-84, -196, 190, 110, 16, Tone.Pale).Shaded().Dots(46, 3);
        pen.Path("M-270,0 C-220,-150 280,-180 300,0Z", Tone.Pale).Tiles(110, 60, ink: 0.5f).Shaded(0, 20);
        for (var x = -110; x < 200; x += 140)
            pen.Put(x, -20, Joinery.RoundWindow, 0.8f);
        pen.Perch(170, -94, 170);
        pen.Perch(-160, -72, 150);
        Wash(pen, 310);
    }

    public static void Raft(Pen pen)
    {
        pen.Tube("M20,-50 V-330", 11, Tone.Light);
        pen.Path("M-60,-310 H100 q24,80 6,150 Q20,-184 -54,-160 q16,-70 -6,-150Z").Gingham(20);
        pen.Tube("M-72,-312 H112", 9, Tone.Light);
        using (pen.OnTop(-170, -22))
            pen.Rect(0, -130, 300, 130, Tone.Pale).Planks(42);
        // Seven logs, from -149 to 109, each 42 across, fill the deck's front edge from -170 to
        // 130. Change the deck's width and this loop must change with it.
        for (var x = -149; x < 130; x += 43)
            pen.Circle(x, -14, 21, Tone.Light);
        pen.Put(110, -46, Folk.Child);
        pen.Perch(-60, -42, 180, 150);
        Wash(pen, 190);
    }

    private static void Wheelhouse(Pen pen, float left, float deck, float width)
    {
        // The wall is 220 high from a roof 210 above the deck, so it ends 10 below and the hull
        // must be painted over it. The lifebuoy reaches left + 78 and the window starts at left +
        // width - 96, so a width under 174 would make them collide.
        var roof = deck - 210;
        pen.Rect(left, roof, width, 220).Planks(24).Overhung();
        pen.Round(left + width - 96, roof + 28, 82, 84, 10, Tone.Light, Nib.Fine).With(outline: Nib.Fine, draw: () =>
        {
            pen.Oval(left + width - 56, roof + 122, 30, 24, Tone.Dark);
            pen.Put(left + width - 56, roof + 76, head => Folk.Head(head, Seafolk.SailorCap), 0.85f);
        });
        Quayside.Lifebuoy(pen, left + 44, roof + 100);
        pen.Round(left - 14, roof - 12, width + 28, 18, 7, Tone.Mid);
        pen.Ledge(left + width * 0.62f, roof - 12, 190);
    }

    /// <summary>A netful of fish, hanging from the origin.</summary>
    private static void Catch(Pen pen)
    {
        pen.Line(0, 0, 0, 30, Nib.Line);
        var net = pen.Path("M0,26 C-70,90 -56,146 0,146 S70,90 0,26Z", Tone.Pale);
        // Fish go in before the mesh, so the net lies over them.
        net.With(() => net.Sprinkle(36, (x, y) => pen.Put(x, y, Food.Fish, 0.55f, turn: pen.Dice.Spread(70)))).Net(17);
    }

    private static void Nameplate(Pen pen, float x, float y)
    {
        pen.Round(x - 70, y - 18, 140, 36, 10, Tone.Paper, Nib.Fine);
        pen.Text(pen.Dice.Pick("PEARL", "SPRAT", "MOLLY", "KIPPER", "CORAL", "SALTY", "NANCY", "GANNET"), x, y, 19);
    }
}
