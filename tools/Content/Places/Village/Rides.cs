/*
 * Draws the vehicles, lift gear and sports kit of the alpine scenes by laying shapes on a Pen in
 * paint order, so that what comes later covers what came before. Coordinates are local, with y
 * growing downwards and the ground near y = 0, except for the gondola and the chair, whose origin
 * is the point where they hang from a cable. The methods keep no state, and their variety comes
 * from pen.Dice. Village and Winter pass them on as delegates; Pylon needs a lambda around it,
 * because it also takes a height.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>Ways of getting about on snow, and above it.</summary>
internal static class Rides
{
    /// <summary>A sleigh full of presents, and its reindeer.</summary>
    public static void Sleigh(Pen pen)
    {
        // Goes first, so that the harness lies over the animal. The rope below ends at (440,
        // -230), which is (110, -230) in the reindeer's own coordinates, on its head; moving one
        // means moving the other.
        pen.Put(330, 0, Reindeer);
        pen.Tube("M-220,-8 V-60 M-10,-8 V-60 M-310,-6 H70 C150,-6 150,-100 104,-90", 12, Tone.Dark);
        pen.Row(-290, -90, -140, [Woods.Present], gap: 0);
        pen.Put(-30, -70, Villagers.Sitter);
        // Painted after the presents and the sitter, so that the side of the sleigh hides their
        // lower parts and they seem to be inside it.
        pen.Path("M-320,-210 C-270,-210 -280,-150 -220,-146 H-20 C30,-110 50,-150 90,-190 Q110,-50 20,-50 H-230 Q-310,-60 -320,-210Z",
            Tone.Mid).Shaded(0, 16);
        pen.Tube("M-250,-104 c30,-30 50,30 80,0 s50,30 80,0 s50,30 80,0", 8);
        pen.Peek(-150, -146);
        pen.Line(Shape.Rope(10, -160, 440, -230, 30));
        pen.Tube("M84,-100 L370,-140", 9, Tone.Light);
    }

    /// <summary>Seen from the side, with a long muzzle and round ears, so that nobody takes it for a cat.</summary>
    public static void Reindeer(Pen pen)
    {
        pen.Tube("M-50,-110 l-6,56 l10,48 M66,-110 l20,46 l-12,44", 19, Tone.Mid, 12);
        pen.Line("M96,-272 q-14,-50 -54,-76 m36,36 l4,-44 m-18,28 l-38,2", Nib.Bold * 1.3f);
        pen.Line("M116,-274 q8,-50 44,-70 m-28,28 l-8,-40 m18,30 l36,6", Nib.Bold * 1.3f);
        pen.Oval(-106, -166, 16, 11);
        pen.Merge(
            Tone.Light,
            Shape.Round(-104, -186, 200, 96, 46),
            Shape.Path("M62,-150 L100,-240").Thick(64, 50),
            Shape.Path("M104,-250 L166,-230").Thick(60, 38),
            Shape.Path("M-74,-120 l-12,62 l6,50").Thick(30, 14),
            Shape.Path("M48,-120 V-8").Thick(26, 14));
        pen.Oval(70, -266, 18, 10, Tone.Mid);
        pen.Dot(122, -254, 4.5f);
        pen.Circle(182, -232, 10, Tone.Deep, Nib.Fine);
        pen.Tube("M50,-200 L108,-180", 11, Tone.Dark);
        pen.Circle(108, -166, 10, Tone.Paper, Nib.Fine);
        pen.Path("M-56,-186 H24 V-126 Q-16,-110 -56,-126Z").Gingham(12);
        pen.Perch(-26, -184, 160);
    }

    /// <summary>A cabin that hangs below its origin.</summary>
    public static void Gondola(Pen pen)
    {
        pen.Tube("M0,0 q34,40 0,100", 14, Tone.Dark);
        pen.Round(-36, -14, 72, 26, 12, Tone.Mid);
        pen.Round(-160, 100, 320, 270, 44, pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark)).Shaded();
        // A 0 matches neither side, so both windows get a villager; -1 or 1 gives that window to
        // Peek instead.
        var free = pen.Dice.Pick(-1, 0, 1);
        foreach (var side in new[] { -1, 1 })
        {
            // The panes run from -138 to -6 and from 6 to 138, which leaves a post 12 wide between
            // them.
            var glass = pen.Round(side * 72 - 66, 136, 132, 128, 20, Tone.Pale);
            // The villager's feet, at y = 396, are below the cabin's floor at 370, so the figure
            // has to be drawn through the glass or its legs would hang out underneath.
            if (side != free)
                glass.With(() => pen.Put(side * 72, 396, Villagers.Villager));
            else
                glass.Glint().Pen.Peek(side * 72, 264, 150, 150);
        }

        pen.Circle(0, 318, 28);
        pen.Text($"{pen.Dice.Int(1, 24)}", 0, 318, 24, 36);
        Snow.Cap(pen, Shape.Rope(-130, 116, 130, 116, -8), 24);
    }

    /// <summary>A seat for two that hangs below its origin.</summary>
    public static void Chair(Pen pen)
    {
        pen.Tube("M0,0 V60 M-110,270 V110 q0,-50 50,-50 H60 q50,0 50,50 V270", 10, Tone.Dark);
        pen.Circle(0, 0, 14, Tone.Mid);
        pen.Rect(-110, 196, 220, 54, Tone.Pale).Planks(18, 0);
        pen.Round(-122, 262, 244, 18, 6, Tone.Light);
        // Rider and ledge take opposite ends of the seat: with side = 1 the rider sits at 54 and
        // the ledge is centred on -52.
        var side = pen.Dice.Sign();
        pen.Ledge(-side * 52, 264, 160, 190);
        pen.Put(side * 54, 322, Villagers.Sitter, 0.92f);
        pen.Tube($"M{side * 54 - 50},342 l150,-30 q14,-4 14,-20", 9, Tone.Mid);
    }

    /// <summary>
    /// Takes a positive height and draws upwards from the ground: a height of 540 puts the top at y
    /// = -540. The mast narrows from 140 at the foot to 48 at the top.
    /// </summary>
    public static void Pylon(Pen pen, float height)
    {
        var mast = Shape.Poly(-70, 0, -24, -height, 24, -height, 70, 0);
        pen.Over(mast).Hatch(62, 40, Nib.Line, 1).Hatch(62, -40, Nib.Line, 1);
        pen.Tube($"M-70,0 L-24,{-height} M70,0 L24,{-height}", 13, Tone.Mid);
        pen.Round(-90, -height - 12, 180, 22, 6, Tone.Mid);
        pen.BothSides(() => pen.Circle(-56, -height + 14, 20, Tone.Light));
        pen.Ledge(0, -height - 12, 190);
        // This snow lies at the foot of the pylon, where it covers the ends of the legs.
        Snow.Cap(pen, Shape.Rope(-90, 10, 90, 10, -10), 30);
    }

    public static void SkiRack(Pen pen)
    {
        pen.Tube("M-130,-4 V-130 M130,-4 V-130 M-140,-116 H140", 13, Tone.Mid);
        pen.Ledge(70, -122, 150);
        // Steps of 46 to 60 give two or three pairs of skis before x reaches 10, which keeps the
        // right of the rack clear for the ledge.
        for (var x = -104f; x < 10; x += pen.Dice.Range(46, 60))
        {
            using var lean = pen.At(x, 0, turn: pen.Dice.Spread(6));
            // Rolled once outside the lambda, so that both skis of a pair share a tone and a
            // length. The top is negative, hence -top as the height below.
            var (tone, top) = (pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Dark), -pen.Dice.Range(190, 240));
            pen.BothSides(() => pen.Round(-18, top, 17, -top, 8, tone).Pen.Rect(-18, -96, 17, 22, Tone.Deep, Nib.Hair));
        }
    }

    public static void Gate(Pen pen)
    {
        pen.Poly([0, -150, 64, -128, 0, -102], pen.Dice.Pick(Tone.Light, Tone.Dark));
        pen.Line(0, 0, 0, -156, Nib.Bold);
    }

    public static void Goal(Pen pen)
    {
        // The net is painted before the perch and the front frame after it, so that whoever sits
        // there is between the two.
        pen.Path("M-110,0 V-150 L-50,-180 H150 V-44 L110,0Z", Tone.Pale, Nib.Fine).Net(22);
        pen.Perch(0, -10, 200, 150);
        pen.Tube("M-110,0 V-150 H110 V0", 13, Tone.Dark);
        pen.Ledge(0, -156);
    }

    public static void Skate(Pen pen)
    {
        pen.Line("M-34,-2 H36 q10,0 10,-10 M-20,-2 v-12 M20,-2 v-12", Nib.Line);
        pen.Path("M-32,-14 V-76 H2 V-46 Q40,-42 38,-14Z", pen.Dice.Pick(Tone.Paper, Tone.Light));
        pen.Line("M-10,-66 H2 M-10,-56 H2 M-6,-40 l10,-6", Nib.Hair);
    }

    public static void CurlingStone(Pen pen)
    {
        pen.Tube("M10,-34 v-16 h-28", 7, Tone.Dark);
        pen.Round(-34, -36, 68, 36, 17, Tone.Pale).Speckle(14);
    }

    public static void Snowplough(Pen pen)
    {
        pen.Put(-170, -250, Joinery.Smoke, flip: true);
        pen.Tube("M-170,-150 V-246", 16, Tone.Dark);
        pen.Round(-220, -176, 380, 110, 16, Tone.Light).Shaded();
        pen.Path("M-50,-170 V-310 H90 L140,-170Z", Tone.Light);
        pen.Path("M-30,-186 V-290 H76 L114,-186Z", Tone.Pale).With(() => pen.Put(30, -56, Villagers.Villager, 0.9f));
        Snow.Cap(pen, Shape.Line(-50, -306, 90, -306));
        pen.Ledge(20, -322, 170);
        pen.Perch(-106, -176, 140);
        pen.Round(-230, -84, 400, 84, 42, Tone.Deep);
        // Gives five wheels, at -186, -108, -30, 48 and 126, inside the track that runs from -230
        // to 170.
        for (var x = -186; x < 140; x += 78)
            pen.Circle(x, -42, 30, Tone.Pale).Pen.Dot(x, -42, 7);
        // The snow thrown up comes before the blade, which must cover its near edge.
        pen.Puff(330, -54, 76, 54);
        pen.Tube("M160,-90 L226,-70", 16, Tone.Dark);
        pen.Path("M250,-170 Q190,-80 246,0 H290 Q234,-80 280,-160Z", Tone.Mid);
    }
}
