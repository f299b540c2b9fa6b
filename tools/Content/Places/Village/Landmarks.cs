/*
 * Draws the buildings and furniture of a snowbound village, borrowing Chalet's window and roof
 * where they fit. The methods share no state; most need only a pen, while Stall also takes its
 * name and wares, and Fence and Lights follow a line from the caller. Solid parts go down first
 * and their snow after them, and icicles often go in before the edge that hides their roots.
 * Places opened with pen.At are closed by using, so that later shapes return to the method's own
 * origin.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>The village's own buildings and street furniture.</summary>
internal static class Landmarks
{
    /// <summary>A clock tower with a bell and an onion dome, 1300 high.</summary>
    public static void Belfry(Pen pen)
    {
        pen.Corner(-150, -90, -1);
        pen.Box(-150, -880, 300, 880, 130, Tone.Pale).Stones(0.7f, 54, 32).Overhung(30);
        pen.Put(0, 0, Joinery.Door);
        pen.Put(0, -300, Chalet.Window);
        pen.Circle(0, -540, 92, Tone.Mid);
        Housewares.ClockFace(pen, 0, -540, 76);
        pen.Arch(-110, -850, 220, 190, Tone.Dark);
        pen.Line(40, -842, 40, -810, Nib.Bold);
        // The clapper comes before the bell, whose rim at -730 leaves only its lower part in
        // sight.
        pen.Dot(40, -724, 9);
        pen.Path("M-4,-730 q14,-14 14,-50 c0,-50 60,-50 60,0 q0,36 14,50Z", Tone.Pale).Shaded();
        Snow.Cap(pen, Shape.Line(-120, -652, 120, -652), 16);
        pen.Ledge(-48, -664, 150, 170);
        pen.Line(30, -1180, 30, -1290, Nib.Bold);
        pen.Draw(Shape.Star(30, -1290, 30));
        // The dome's foot runs from -120 to 180, so its middle is 30, the x of the pole and the
        // star. The pole starts inside the dome's tip, and With keeps the snow within the outline.
        pen.Path("M-120,-900 C-230,-1080 0,-1090 30,-1220 C60,-1090 290,-1080 180,-920Z", Tone.Dark).Scales()
            .With(() => pen.Puff(30, -1170, 200, 130, bump: 50));
        Snow.Icicles(pen, Shape.Line(-160, -872, 160, -872));
        Snow.Cap(pen, Shape.Line(-164, -878, 160, -878, 224, -926), 30);
    }

    public static void Mill(Pen pen)
    {
        new Chalet(560, 1) { Sign = "THE OLD MILL" }.Draw(pen);
        // The hub stays in force to the end of the method, so everything below is measured from
        // the wheel's centre. The rim's outer edge is at 170 + 14 = 184, which dips 14 below the
        // ground.
        using var hub = pen.At(-400, -170);
        pen.Line(Shape.Circle(0, 0, 150), Nib.Bold * 2);
        for (var spoke = 0; spoke < 12; spoke++)
        {
            // Each spoke is turned from the hub, not from the spoke before, because the turn is
            // undone at the end of every pass: 8, 38, 68 and so on to 338 degrees.
            using var turn = pen.At(0, 0, turn: spoke * 30 + 8);
            pen.Tube("M0,0 H170", 13, Tone.Light);
            pen.Rect(160, -22, 56, 22, Tone.Mid);
        }

        pen.Draw(Shape.Arc(0, 0, 170, 170, 0, 359).Thick(28), Tone.Light);
        pen.Circle(0, 0, 32, Tone.Dark);
        Snow.Icicles(pen, Shape.Arc(0, 0, 150, 150, 200, 340));
        // 270 degrees is straight up, so 216 to 324 covers the crown of the wheel, 2 outside the
        // rim.
        Snow.Cap(pen, Shape.Arc(0, 0, 186, 186, 216, 324), 30);
        pen.Ledge(-20, -210);
    }

    public static void Stall(Pen pen, string name, params Prop[] wares)
    {
        pen.Box(-170, -330, 340, 330, 120, Tone.Mid).Planks(28);
        pen.Rect(-146, -290, 292, 170, Tone.Dark).With(() => pen.Put(pen.Dice.Sign() * 76, -34, Villagers.Villager));
        pen.Row(-150, 150, -120, wares, 130, 12, 0.8f);
        pen.Round(-182, -122, 364, 16, 5, Tone.Pale);
        pen.Round(-130, -88, 260, 54, 8);
        pen.Text(name, 0, -61, 26, 224);
        // Roof adds 50 on either side, so 300 puts the eaves at ±200, 30 beyond a stall 340 wide.
        // FishingHut keeps the same rule: 40 less than the box, 180 for 220.
        using (pen.At(0, -330))
            Chalet.Roof(pen, 300, 110, 120, Tone.Light);
        pen.Draw(Shape.Star(0, -346, 26), Tone.Paper, Nib.Fine);
    }

    public static void Well(Pen pen)
    {
        pen.Tube("M-84,-80 V-270 M84,-80 V-270", 16, Tone.Mid);
        pen.Drum(0, -20, 106, 80, Tone.Pale, lid: Tone.Deep).Stones(1, 44, 28);
        pen.Tube("M-84,-230 H110 v30 h24", 11, Tone.Light);
        pen.Peek(0, -72, 140, 140);
        // Goes in before the roof, whose lower edge is also at -262, so that the tiles cover the
        // roots.
        Snow.Icicles(pen, Shape.Line(-120, -262, 120, -262));
        pen.Poly([-130, -262, -96, -330, 96, -330, 130, -262], Tone.Dark).Scales(26, 20);
        Snow.Cap(pen, Shape.Rope(-100, -306, 100, -306, -8), 40);
        pen.Ledge(0, -346);
    }

    public static void Lamp(Pen pen)
    {
        pen.Path("M-18,0 L-7,-70 V-290 H7 V-70 L18,0Z", Tone.Dark);
        pen.Put(0, -288, Street.Lantern);
        Snow.Cap(pen, Shape.Rope(-26, -346, 26, -346, -14), 16);
        pen.Draw(Shape.Circle(0, -232, 26).Scalloped(16), Tone.Mid, Nib.Fine).Pen.Circle(0, -232, 11, Tone.Paper, Nib.Hair);
        Snow.Cap(pen, Shape.Line(-26, 4, 26, 4), 16);
    }

    public static void Brazier(Pen pen)
    {
        pen.Put(-130, -10, Villagers.Sipper);
        pen.Put(130, -10, Villagers.Sipper, flip: true);
        // The flames stand at -90 and the basket drawn after them starts at -100, so their feet
        // are hidden. The basket covers the tops of the legs too.
        pen.Path("M-38,-90 Q-54,-130 -24,-160 Q-20,-140 -10,-138 Q-12,-180 12,-204 Q16,-160 34,-146 Q56,-120 38,-90Z");
        pen.Path("M-14,-90 Q-20,-120 4,-144 Q26,-116 14,-90Z", Tone.Light, Nib.Fine);
        pen.Line("M-26,-40 L-46,0 M26,-40 L46,0 M0,-40 V4", Nib.Bold);
        pen.Poly([-52, -100, 52, -100, 34, -40, -34, -40], Tone.Dark).Net(18);
        pen.Perch(0, 60);
    }

    /// <summary>Posts and rails along a left-to-right line.</summary>
    public static void Fence(Pen pen, Shape line)
    {
        pen.Draw(line.Moved(0, -84).Band(18), Tone.Mid);
        pen.Draw(line.Moved(0, -44).Band(18), Tone.Mid);
        Snow.Cap(pen, line.Moved(0, -82), 13);
        // Posts follow the line's own height, so the fence can climb a slope, and they cover the
        // rails drawn before. A ledge comes at every 600 of the line against 150 for a post.
        foreach (var (x, y, _) in line.Every(150))
        {
            pen.Rect(x - 12, y - 112, 24, 116, Tone.Mid);
            pen.Arch(x - 18, y - 128, 36, 22);
        }

        foreach (var (x, y, _) in line.Every(600))
            pen.Ledge(x, y - 94);
    }

    /// <summary>A string of bulbs.</summary>
    public static void Lights(Pen pen, Shape rope)
    {
        pen.Line(rope, Nib.Line);
        // About one bulb in four is a star. The drops of 22 and 15 nearly match the sizes of 23
        // and 14, so either kind hangs with its top at the rope.
        foreach (var (x, y, _) in rope.Every(56))
            pen.Draw(pen.Dice.Chance(0.25f) ? Shape.Star(x, y + 22, 23) : Shape.Oval(x, y + 15, 10, 14), Tone.Paper, Nib.Fine);
    }

    public static void FishingHut(Pen pen)
    {
        pen.Corner(-110, -90, -1);
        pen.Box(-110, -250, 220, 240, 110, pen.Dice.Pick(Tone.Light, Tone.Mid)).Planks(26);
        pen.Rect(-50, -206, 100, 196, Tone.Pale).Planks(25);
        pen.Put(0, -130, Food.Fish, 0.8f);
        // The runners lie at -8, just under the hut, whose floor is at -250 + 240 = -10.
        pen.Tube("M-130,-8 H140 q24,0 26,-22", 12, Tone.Dark);
        using (pen.At(0, -250))
            Chalet.Roof(pen, 180, 80, 110, Tone.Light);
    }
}
