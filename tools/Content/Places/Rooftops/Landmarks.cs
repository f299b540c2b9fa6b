/*
 * Draws tall rooftop features on a building of a given width, and an airship and a moon that need
 * no building. The four rooftop methods draw the roof below first, then move the pen's origin and
 * build upwards from there. Dome and Observatory get both steps from Rotunda, which hands back the
 * moved pen as a scope they must hold until they finish. Within a method the order runs from back
 * to front, so later shapes cover the joints of earlier ones.
 */
namespace Purrloom.Content.Places.Roofscape;

/// <summary>What rises above the other roofs, each about the middle of its eaves, and what flies over them.</summary>
internal static class Landmarks
{
    public static void ClockTower(Pen pen, float width)
    {
        const float Half = 200, Height = 800;
        Tops.Walls(pen, width, 300);
        pen.Box(-width / 2 - 10, -20, width + 20, 30, 310, Tone.Pale);
        // Coordinates from here to the end of the method, the railing included, are shifted by 50
        // and -50.
        using var shaft = pen.At(50, -50);
        pen.Corner(-Half, -80, -1);
        pen.Box(-Half, -Height, 2 * Half, Height, 160, Tone.Pale).Stones(0.6f, 58, 32).Overhung(30);
        pen.Draw(Shape.Circle(0, -230, 166).Scalloped(44, bulge: 0.2f), Tone.Light);
        pen.Circle(0, -230, 142);
        for (var hour = 1; hour <= 12; hour++)
        {
            // Less 90 because angle 0 points right: 3 gives 0, and 12 gives 270, straight up.
            // Polar works about the origin, so the face's centre at -230 is added to Y below.
            var numeral = Shape.Polar(114, hour * 30 - 90);
            pen.Text($"{hour}", numeral.X, numeral.Y - 230, 24);
        }

        // The hands read ten to three: the long one at -150 points to the 10, and the short one at
        // -5 stops just short of the 3. Change both angles together.
        pen.Draw(Shape.Leaf(0, -230, 70, -5, 0.14f), Tone.Deep, Nib.Fine);
        pen.Draw(Shape.Leaf(0, -230, 98, -150, 0.09f), Tone.Deep, Nib.Fine);
        pen.Circle(0, -230, 9);
        // The bell hangs at -92, the middle of an arch that runs from -170 to -14. The ledge box
        // drawn afterwards, from -460, covers the feet of the arches.
        pen.BothSides(() => pen.Arch(-170, -750, 156, 290, Tone.Deep).With(() =>
        {
            pen.Put(-92, -680, Bell, turn: 14);
            pen.Perch(-92, -462, 170, 140);
        }));
        pen.Box(-Half - 30, -460, 2 * Half + 60, 26, 20);
        pen.Ledge(Half - 40, -462);
        // Flipped on the left so that the beak points outwards; BothSides mirrors it for the
        // right. The head's back, at -44, lands on the shaft's wall at -200.
        pen.BothSides(() => pen.Put(-Half - 44, -436, Birdhead, flip: true));
        // The dark side face and the front face share the apex and the right front corner, so a
        // change to either point belongs in both lines.
        pen.Poly([Half + 26, -Height, 40, -Height - 380, Half + 104, -Height - 64], Tone.Dark);
        pen.Poly([-Half - 26, -Height, 40, -Height - 380, Half + 26, -Height], Tone.Mid).Scales();
        pen.Put(10, -Height - 30, Roofs.Dormer);
        pen.Round(-Half - 34, -Height - 8, 2 * Half + 68, 22, 6);
        pen.Put(40, -Height - 360, RoofFittings.Weathervane);
        // The ends undo the shift of the shaft: -width / 2 - 56 + 50 is 6 beyond the left wall,
        // and 32 - 50 puts the rail at -18, on the roof's edge. It comes last to pass in front of
        // the tower.
        Street.Railing(pen, Shape.Line(-width / 2 - 56, 32, width / 2 - 46, 32));
    }

    public static void Dome(Pen pen, float width)
    {
        using var centre = Rotunda(pen, width);
        pen.Lurk(-190, -570);
        // The curve only reaches about -643, not its control height of -760, which is why the ribs
        // start at -640 and the cupola sits at -650.
        pen.Path("M-290,-290 C-300,-760 300,-760 290,-290 Q0,-200 -290,-290Z", Tone.Light).Scales(30, 24).Shaded(60, 0);
        pen.BothSides(() => pen.Tube("M-20,-640 Q-210,-560 -200,-268 M-8,-640 Q-80,-520 -74,-250", 14));
        pen.Put(0, -330, RoofFittings.Bullseye, 0.8f);
        pen.Put(-10, -650, RoofFittings.Cupola, 1.2f);
    }

    public static void Observatory(Pen pen, float width)
    {
        using var centre = Rotunda(pen, width);
        pen.Lurk(-190, -536);
        // This dome peaks near -598, while the dark slit starts at -620; drawing it inside With
        // lets the dome's outline trim it.
        pen.Path("M-290,-290 C-290,-700 290,-700 290,-290 Q0,-200 -290,-290Z").Tiles(90, 70).Shaded(60, 0)
            .With(() => pen.Path("M-20,-620 Q40,-480 30,-290 L190,-300 Q190,-500 100,-620Z", Tone.Deep));
        pen.Put(196, -520, RoofFolk.Telescope, 1.15f, turn: -42);
        pen.Peek(110, -296);
    }

    public static void Turret(Pen pen, float width)
    {
        Tops.Pitched(pen, width);
        // Stands at the left or right corner, 150 in from the wall: width 600 gives -150 or 150.
        using var corner = pen.At(pen.Dice.Sign() * (width / 2 - 150), 0);
        // The tapering support goes first, then the drum over its top at 260, then the roof, whose
        // eaves at -296 cover the drum's upper edge at -300.
        pen.Path("M-120,260 Q-20,330 0,420 Q20,330 120,260Z", Tone.Light).Hatch(24, 0);
        pen.Corner(-124, -170, -1);
        pen.Drum(0, 260, 124, 560).Stones(0.5f, 46, 26);
        foreach (var sill in new[] { -70, 190 })
            pen.Put(0, sill, window => Joinery.Window(window, WindowStyle.Arched, 100, 140));
        pen.Path("M-156,-296 Q-50,-420 0,-640 Q50,-420 156,-296 Q0,-230 -156,-296Z", Tone.Mid).Scales(28, 22).Shaded(30, 0);
        pen.Line(0, -636, 0, -720, Nib.Bold);
        pen.Path("M0,-720 q30,-12 50,4 t46,2 q-20,26 -46,20 t-50,6Z", Tone.Light, Nib.Fine);
    }

    public static void Airship(Pen pen)
    {
        // Fins and ropes precede the hull and the gondola, which hide their ends.
        pen.Path("M-380,-330 L-600,-520 L-640,-380Z M-380,-330 L-600,-150 L-640,-290Z", Tone.Light);
        pen.Line("M-220,-190 L-190,-100 L-100,-190 L0,-100 L100,-190 L190,-100 L220,-190", Nib.Line);
        pen.Path("M-620,-335 C-380,-580 540,-600 560,-335 C540,-80 -380,-100 -620,-335Z").With(() =>
        {
            pen.Path("M-620,-335 C-340,-480 480,-500 560,-335 C480,-180 -340,-200 -620,-335Z", Tone.Pale, Nib.Fine);
            // Draws seven seams, from x = -420 to 480. They run from -560 to -110, past the hull,
            // and rely on With to end them at its outline.
            for (var x = -420; x < 500; x += 150)
                pen.Line($"M{x},-560 q70,225 0,450", Nib.Hair, 0.6f);
        }).Shaded(10, 46);
        pen.Text("NIGHT MAIL", 20, -336, 74);
        // The riders stand at -76, below the gondola's rim at -84, so the hull of the gondola,
        // drawn next, hides their feet.
        pen.Row(-220, 220, -76, [Folk.Child, Goods.Suitcase, Goods.Carton], 120, 30);
        pen.Path("M-250,-84 H270 Q240,0 170,0 H-200Z", Tone.Light).Planks(21, 0);
        pen.Path("M-250,-50 c-50,-90 20,-90 0,0 c-50,90 20,90 0,0Z", Tone.Paper, Nib.Fine);
        pen.Ledge(120, -84, 170, 130);
    }

    public static void Moon(Pen pen)
    {
        // Scaling by 0.8 keeps craters inside the disc: a point on the rim moves from 230 to 184,
        // and the largest radius, 32, then reaches 216.
        pen.Circle(0, 0, 230).Shaded(30, 24, Tone.Pale).Sprinkle(120, density: 0.7f, draw: (x, y) =>
            pen.Circle(x * 0.8f, y * 0.8f, pen.Dice.Range(12, 32), Tone.Pale, Nib.Hair));
    }

    /// <summary>A colonnade on a flat roof. Leaves the pen about the middle of its foot.</summary>
    private static Purrloom.Engine.DrawingScope Rotunda(Pen pen, float width)
    {
        // Deck returns a drawing function, which is called at once with the pen and width. It has
        // to run before the pen moves, since the roof is centred on the old origin.
        Tops.Deck([RoofFittings.Cowl, Plants.Potted], Plants.Potted, RoofFittings.Birds)(pen, width);
        var centre = pen.At(130, -120);
        pen.Drum(0, 0, 280, 280, Tone.Pale).Stones(0.5f, 54, 28);
        foreach (var x in new[] { -190, -66, 66, 190 })
            pen.Put(x, 44 - x * x / 1500f, window => Joinery.Window(window, WindowStyle.Arched, 80, 170));
        pen.Draw(Shape.Arc(0, -282, 296, 62, 0, 180).Thick(30)).Dots(22, 3);
        // Returned still open so that the caller draws in the moved coordinates; the caller must
        // dispose of it, or the pen stays shifted.
        return centre;
    }

    private static void Bell(Pen pen)
    {
        pen.Line(0, -70, 0, 0, Nib.Bold);
        // The clapper spans 81 to 103 and the bell ends at 86, so drawing it first leaves just its
        // lower part showing.
        pen.Circle(0, 92, 11, Tone.Light);
        pen.Path("M-54,86 Q-34,66 -34,30 C-30,-14 30,-14 34,30 Q34,66 54,86Z").Shaded();
    }

    /// <summary>A rain spout carved like an eagle, which nobody could take for a cat.</summary>
    private static void Birdhead(Pen pen)
    {
        pen.Path("M-44,0 V-40 Q0,-30 20,-54 C50,-70 66,-46 60,-30 Q20,-24 0,0Z", Tone.Light).Shaded();
        pen.Dot(47, -47, 3.5f);
        pen.Path("M58,-50 q30,4 22,30 l-20,-10Z", Tone.Dark, Nib.Fine);
    }
}
