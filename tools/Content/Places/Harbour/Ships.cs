/*
 * Draws two ships about a waterline at y = 0, with height running negative and the bow to the
 * right. Both are painted from back to front: rigging and masts, then what stands on deck, then
 * the hull, which hides the feet of whatever went before. Steamer stacks its storeys by passing
 * deck heights to Deckhouse and Promenade, and Brig sets up two masts through Mast. Smaller
 * fittings are drawn about their own origin and placed with pen.Put.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>The big vessels, heading right, each about the middle of its waterline.</summary>
internal static class Ships
{
    /// <summary>
    /// Both promenade decks draw their passengers and clutter from this one pool, so an addition
    /// can turn up on either.
    /// </summary>
    private static readonly Prop[] OnDeck =
        [Folk.Person, Folk.Child, Seafolk.Sailor, Goods.Suitcase, Beach.Deckchair, Quayside.Telescope, Ventilator];

    /// <summary>A mail boat, 3200 long.</summary>
    public static void Steamer(Pen pen)
    {
        // The strings hang from the masts drawn below: -1000,-1330 is 30 under the top of the mast
        // at -1000, and 960,-1380 is 30 under its neighbour's. Move a mast and its bunting, and
        // for 960 the crow's nest, must follow.
        Street.Bunting(pen, Shape.Rope(-1560, -560, -1000, -1330, 30));
        Street.Bunting(pen, Shape.Rope(-1000, -1330, 960, -1380, 60));
        Street.Bunting(pen, Shape.Rope(960, -1380, 1590, -480, 30));
        pen.Tube("M-1000,-600 V-1360 M960,-330 V-1410 M-1560,-340 V-570", 24, Tone.Light, 14);
        pen.Put(960, -960, CrowsNest);
        // The funnels stand at -900 because the upper deckhouse, drawn later, has a roof from -916
        // to -896 that covers their feet.
        foreach (var x in new[] { -520, -90 })
            pen.Put(x, -900, Boats.Funnel, 2.1f);
        pen.Put(-740, -910, Ventilator);
        pen.Perch(-310, -912, 240);
        Bridge(pen);
        // The upper storey rests on the lower one: the lower deck at -340 puts its roof at -340 -
        // 286 = -626, just under this deck at -630. Changing one height means changing the other.
        Deckhouse(pen, -860, 560, -630);
        Promenade(pen, -1220, 720, -630);
        Deckhouse(pen, -1180, 680, -340);
        pen.Row(720, 1440, -376, [Goods.Crates, Goods.Barrel, Quayside.Bale, Seafolk.Sailor]);
        Promenade(pen, -1540, 720, -346);
        SteelHull(pen);
        // The boats hang in front of the plating, so they follow the hull. Their davits start 190
        // above the boat's origin, and -150 - 190 = -340 is the height of the hull's top edge.
        foreach (var x in new[] { -900, 380 })
            pen.Put(x, -150, Lifeboat);
    }

    /// <summary>A two-masted square-rigger, 1400 long.</summary>
    public static void Brig(Pen pen)
    {
        // The stays meet the masts 10 below their tops, at -1130 and -1050, and the foremost ends
        // by the tip of the bowsprit at 840,-330.
        pen.Line("M-200,-1120 L-590,-300 M230,-1040 L-200,-1120 M230,-1040 L830,-330");
        pen.Path("M330,-920 Q620,-640 770,-390 Q620,-410 500,-380 Q470,-640 330,-920Z").Hatch(50, 70).Shaded(16, 0);
        pen.Tube("M540,-200 L840,-330", 20, Tone.Light, 11);
        Mast(pen, -200, -1130);
        Mast(pen, 230, -1050);
        pen.Rect(-600, -320, 270, 180, Tone.Light).Planks(22, 0);
        foreach (var x in new[] { -530, -410 })
            pen.Put(x, -216, window => Joinery.Window(window, WindowStyle.Arched, 56, 70, lively: false));
        pen.Round(-614, -332, 298, 18, 6);
        pen.Put(-590, -332, Street.Lantern);
        pen.Ledge(-440, -332);
        pen.Row(-300, 520, -146, [Seafolk.Sailor, Goods.Barrel, Goods.Crate], gap: 80, scale: 0.9f);
        Boats.Hull(pen, 610, 180, Tone.Mid);
        for (var x = -440; x < 480; x += 150)
            pen.Put(x, -70, Joinery.RoundWindow, 0.7f);
    }

    private static void Mast(Pen pen, float x, float top)
    {
        // Moves the origin to the mast's foot until the method returns, so x is relative below.
        // The shift leaves y alone, so top is still a height above the waterline.
        using var foot = pen.At(x, 0);
        pen.BothSides(() => pen.Over(Shape.Poly(4, -520, 60, -160, 130, -160)).Hatch(26, 0).Hatch(22, 76));
        pen.Tube($"M0,-150 V{top}", 24, Tone.Light, 13);
        pen.Path($"M6,{top} q40,-16 70,2 t60,4 q-30,26 -62,16 t-68,14Z", Tone.Dark);
        // Two sails per mast, as spar height, half width and depth. With top at -1130 the upper
        // hangs from -1060 to -890 and the lower from -740 to -490.
        foreach (var (y, half, drop) in new[] { (top + 70, 120f, 170f), (top + 390, 190f, 250f) })
        {
            // Goes along the spar, down the right side, back along the foot and up the left. The
            // foot is shifted 14 to the right and both sides bow that way, so the sail looks
            // filled by wind from astern.
            pen.Path(
                $"M{-half},{y} H{half} q40,{drop / 2} 14,{drop} Q14,{y + drop - 56} {14 - half},{y + drop} "
                + $"q20,{-drop / 2} -14,{-drop}Z").Hatch(46, 88, tone: 0.45f).Shaded(24, 0);
            pen.Tube($"M{-half - 22},{y} H{half + 22}", 13, Tone.Mid);
            pen.Ledge(half * 0.55f, y - 5, 170, 140);
        }
    }

    private static void SteelHull(Pen pen)
    {
        // The top edge and the keel must share both end points, -1580,-340 and 1600,-470, for the
        // two to join into one closed hull.
        var sheer = Shape.Path("M-1580,-340 H700 Q1200,-350 1600,-470");
        var keel = Shape.Path("M-1580,-340 C-1600,-170 -1460,-150 -1440,0 H1440 Q1480,-240 1600,-470");
        pen.Draw(sheer.To(keel), Tone.Mid).Tiles(190, 74, ink: 0.5f).With(() =>
        {
            pen.Draw(sheer.Band(46));
            // Wider than the hull's bottom, which runs from -1440 to 1440; With keeps it within
            // the outline.
            pen.Rect(-1600, -50, 3200, 60, Tone.Dark);
        });
        for (var x = -1400; x < 800; x += 200)
            pen.Put(x, -190, Porthole);
        pen.Round(860, -280, 380, 72, 20);
        pen.Text("MARIGOLD", 1050, -244, 42);
        pen.Put(1350, -130, Quayside.Anchor, 0.9f);
        pen.Peek(1480, -436);
        Boats.Wash(pen, 1480);
    }

    private static void Deckhouse(Pen pen, float left, float right, float deck)
    {
        pen.Rect(left, deck - 274, right - left, 280).Tiles(140, 92, 0, 0.3f).Overhung(30);
        // Bays stand 175 apart, and the third of each four is a door. From -860 to 560 that gives
        // eight bays from -760 to 465, with doors at -410 and 290.
        for (var (x, bay) = (left + 100, 0); x < right - 70; x += 175, bay++)
        {
            if (bay % 4 == 2)
                pen.Put(x, deck, Joinery.Door, 0.95f);
            else
                pen.Put(x, deck - 130, window => Joinery.Window(window, WindowStyle.Curtained, 92, 100));
        }

        pen.Round(left - 30, deck - 286, right - left + 60, 20, 7, Tone.Light);
    }

    private static void Promenade(Pen pen, float left, float right, float deck)
    {
        pen.Row(left + 20, right - 20, deck, OnDeck, gap: 110, scale: 0.92f);
        // Stretches or shrinks the 110 spacing until a whole number of gaps fits. A 1940 deck
        // gives 17.6, rounded to 18 gaps of about 107.8. The people are drawn first so that the
        // rails pass in front of them.
        for (var x = left; x <= right; x += (right - left) / MathF.Round((right - left) / 110))
            pen.Line(x, deck, x, deck - 70, Nib.Bold);
        pen.Line(left, deck - 34, right, deck - 34);
        pen.Tube($"M{left},{deck - 70} H{right}", 10);
        pen.Round(left - 10, deck - 2, right - left + 20, 18, 6, Tone.Light);
        for (var x = left + 260; x < right; x += 520)
        {
            Quayside.Lifebuoy(pen, x, deck - 36);
            pen.Ledge(x - 150, deck - 74);
        }
    }

    private static void Bridge(Pen pen)
    {
        pen.Rect(130, -1130, 400, 230, Tone.Pale).Planks(26).Overhung();
        for (var x = 150; x < 500; x += 124)
        {
            var pane = pen.Round(x, -1100, 110, 110, 12, Tone.Light, Nib.Fine).Glint();
            // The panes start at 150, 274 and 398, so the third alone holds the sailor. His feet
            // are 130 below the glass, and With crops him to what the pane would show.
            if (x < 390)
                pen.Peek(x + 55, -990, 115, 115);
            else
                pane.With(() => pen.Put(450, -860, Seafolk.Sailor, 0.95f));
        }

        pen.Round(110, -1146, 440, 22, 8, Tone.Mid);
        pen.Ledge(260, -1146);
        pen.Put(470, -1146, Shore.Gull);
    }

    private static void Porthole(Pen pen)
    {
        pen.Circle(0, 0, 56);
        var glass = pen.Circle(0, 0, 45, Tone.Light, Nib.Fine);
        if (pen.Dice.Chance(0.3f))
            glass.With(() => pen.Put(0, 12, head => Folk.Head(head, longHair: head.Dice.Chance())));
        else
            glass.Glint().Pen.Peek(0, 46, 115, 115);
    }

    private static void Lifeboat(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M170,-190 V-250 q0,-40 -50,-30", 12, Tone.Dark));
        pen.Line("M-120,-280 V-80 M120,-280 V-80", Nib.Line);
        // Lies below the middle of the gunwale, at -81, and before the boat's side, so the side
        // covers the foot of whatever sits here.
        pen.Perch(0, -66, 220);
        pen.Path("M-190,-96 Q0,-66 190,-96 Q170,0 110,0 H-110 Q-170,0 -190,-96Z").Planks(20, 0).Shaded(0, 16);
        pen.Line(Shape.Rope(170, -74, -170, -74, 14).Scalloped(56));
    }

    private static void CrowsNest(Pen pen)
    {
        pen.Lurk(0, -76);
        pen.Poly([-66, -80, 66, -80, 52, 0, -52, 0], Tone.Pale).Planks(20);
        pen.Round(-72, -88, 144, 14, 5);
        pen.Peek(0, -88);
    }

    private static void Ventilator(Pen pen)
    {
        pen.Path("M-28,0 V-110 C-28,-170 10,-176 44,-176 V-84 Q28,-84 28,-64 V0Z").Shaded(-12, 0);
        pen.Oval(44, -130, 22, 46, Tone.Dark);
    }
}
