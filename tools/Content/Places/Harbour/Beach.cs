/*
 * Draws seaside scenes on a Pen: huts, chairs, a pavilion, a puppet booth and the people around
 * them. Each method layers its scene from back to front, so walls, cloth and sand come after
 * whatever they should partly hide. Where pen.Dice chooses between a figure and an empty place,
 * the parts that follow are shared by both outcomes. Most methods take just a pen and keep nothing
 * between calls; figures and props come from other classes such as Folk, Seafolk and Goods.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>A day on the sands.</summary>
internal static class Beach
{
    public static void Hut(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark);
        pen.Corner(-110, -100, -1);
        using (pen.OnSide(110, 0))
            pen.Rect(0, -250, 130, 250, Tone.Light).Planks(32);
        // The two roof slopes share the ridge from 0,-336 to 65,-388. They go before the front
        // wall, which covers most of the left one.
        pen.Poly([0, -336, 65, -388, 193, -294, 128, -242], Tone.Mid).Hatch(20, 36);
        pen.Poly([0, -336, 65, -388, -63, -294, -128, -242], Tone.Light);
        pen.Perch(36, -360, 150);
        pen.Poly([-110, 0, -110, -250, 0, -330, 110, -250, 110, 0]).Stripes(20, tone);
        pen.Tube("M-128,-242 L0,-336 L128,-242", 15);
        pen.Circle(0, -272, 22);
        pen.Text($"{pen.Dice.Int(1, 9)}", 0, -272, 20);
        // The dark doorway is drawn for both outcomes. A closed door covers it completely, while
        // the half door starts at -100 and leaves a dark gap beneath the curtain for the Peek.
        pen.Rect(-54, -226, 108, 210, Tone.Dark);
        if (pen.Dice.Chance())
        {
            pen.Rect(-54, -226, 108, 210, Tone.Pale).Planks(22);
            Quayside.Lifebuoy(pen, 0, -160);
        }
        else
        {
            pen.Path("M-54,-226 H54 V-150 Q0,-170 -54,-150Z").Dots();
            pen.Rect(-54, -100, 108, 84, Tone.Pale).Planks(22);
            pen.Peek(0, -100, 125);
        }

        pen.Box(-76, -12, 146, 20, 20, Tone.Pale);
    }

    public static void Deckchair(Pen pen)
    {
        pen.Tube("M-70,-4 L70,-62 M-40,-100 L-66,-4", 8, Tone.Light);
        pen.Path("M-84,-146 L-30,-156 C-10,-80 30,-56 92,-70 L60,-50 C-10,-20 -60,-50 -84,-146Z").Stripes(11, Tone.Mid, 48);
        if (pen.Dice.Chance())
            pen.Put(14, 0, Folk.Sitter, 0.92f, turn: -14);
        else
            pen.Perch(10, -52, 150);
        // The front rail crosses over the cloth and over the sitter, so it has to stay last.
        pen.Tube("M-86,-150 L-30,-60 L56,-2", 9, Tone.Light);
    }

    public static void Sandcastle(Pen pen)
    {
        pen.Line(0, -140, 0, -196, Nib.Line);
        pen.Path("M0,-196 l40,12 l-40,14Z", Tone.Dark, Nib.Fine);
        pen.Lurk(-56, -92);
        // The flagpole's foot is at -140, so the middle turret must be at least that tall or the
        // flag would float above it. The wall then covers its lower part, and the side turrets
        // stand in front of the wall.
        Turret(0, pen.Dice.Range(140, 160));
        pen.Rect(-70, -62, 140, 62, Tone.Pale).Speckle(18);
        pen.BothSides(() => Turret(74, 96));
        pen.Arch(-18, -46, 36, 46, Tone.Dark);
        pen.Tube("M128,-10 L146,-84", 7, Tone.Mid);
        pen.Path("M114,-26 l32,8 l-8,22 h-28Z", Tone.Mid);

        // The top goes 12, 9, 12, 9, 12 across, 54 in all, and the sloping sides add 7 each. That
        // makes 68, so the outline ends at x + 34, level with its start at x - 34. Change one step
        // and the turret turns lopsided.
        void Turret(float x, float height) => pen.Path(
            $"M{x - 34},0 l7,{-height} h12 v12 h9 v-12 h12 v12 h9 v-12 h12 l7,{height}Z", Tone.Pale).Shaded().Speckle(20);
    }

    /// <summary>A towel and a hamper under a sunshade.</summary>
    public static void Picnic(Pen pen)
    {
        // The towel is drawn in the OnTop frame so that it lies flat; the frame ends with this
        // statement, and the rest stands upright.
        using (pen.OnTop(-190, 0))
            Housewares.Decorate(pen, pen.Rect(0, -190, 290, 190).Stripes(24, Tone.Light));
        pen.Tube("M20,-70 L-6,-310", 9, Tone.Light);
        pen.Put(-4, -290, Street.Parasol, turn: -6);
        pen.Put(100, -44, Goods.Basket, 0.8f);
        if (pen.Dice.Chance())
            pen.Put(-60, -26, pen.Dice.Pick<Prop>(Reading.Readers.Sprawler, Reading.Readers.Listener), 0.9f);
        else
            pen.Perch(-70, -24);
        pen.Put(30, -10, pen.Dice.Pick<Prop>(Food.FruitBowl, Housewares.Bottle, Food.Pie), 0.7f);
    }

    public static void Windbreak(Pen pen)
    {
        pen.Lurk(pen.Dice.Spread(80), -112);
        // The cloth's corners and folds sit at the four pole positions, -140, -46, 46 and 140.
        // Each pole sticks out 16 above the cloth and 8 below, so move a pole and its two points
        // together.
        pen.Poly([-140, -8, -140, -116, -46, -108, 46, -118, 140, -110, 140, -4, 46, -12, -46, -2]).Stripes(18, Tone.Mid, 0);
        pen.Tube("M-140,0 V-132 M-46,6 V-124 M46,-4 V-134 M140,4 V-126", 8, Tone.Light);
        pen.Peek(0, -112);
    }

    public static void LifeguardChair(Pen pen)
    {
        pen.Tube("M-66,-4 L-36,-330 M66,-4 L40,-210 M-60,-60 H58 M-54,-130 H50 M-60,-60 L50,-130", 11, Tone.Pale);
        pen.Round(-60, -214, 130, 14, 4, Tone.Light);
        pen.Put(4, -150, Seafolk.Helmsman);
        Quayside.Lifebuoy(pen, -10, -100);
    }

    /// <summary>The tea house at the end of the pier.</summary>
    public static void Pavilion(Pen pen)
    {
        pen.Box(-270, -300, 540, 300, 120).Planks(28).Overhung(40);
        pen.BothSides(() => pen.Put(-170, -90, window => Joinery.Window(window, WindowStyle.Arched, 104, 140)));
        pen.Put(0, 0, Joinery.Door);
        // The pole starts at -520, below the roof's peak at -550, and the roof drawn later hides
        // its foot.
        pen.Line(30, -520, 30, -640, Nib.Bold);
        pen.Path("M32,-638 q40,-14 90,14 q-46,4 -90,30Z", Tone.Dark);
        pen.Lurk(-110, -446);
        pen.Path("M-300,-300 C-250,-470 0,-440 30,-550 C60,-450 320,-500 360,-348 L300,-300Z", Tone.Light)
            .Scales().Shaded(70, 0);
        // A fringe 20 deep between two lines running the same way; only the lower one is
        // scalloped, and the upper lies just under the roof's edge.
        pen.Draw(Shape.Line(300, -304, -300, -304).To(Shape.Line(300, -284, -300, -284).Scalloped(36)));
        pen.Round(-130, -366, 260, 60, 22);
        pen.Text("PIER TEAS", 0, -336, 28);
        pen.Ledge(60, -366);
    }

    public static void PuppetShow(Pen pen)
    {
        pen.Corner(-100, -100, -1);
        pen.Box(-100, -360, 200, 360, 100).Stripes(22, Tone.Dark);
        // Puppet and curtains are drawn through With on the opening. The sailor's origin is at
        // -150, below the opening's lower edge at -200, so only his upper part belongs in view.
        // The shelf that follows covers that edge.
        pen.Rect(-78, -330, 156, 130, Tone.Dark).With(() =>
        {
            pen.Put(36, -150, Seafolk.Sailor, 0.6f, flip: true);
            pen.BothSides(() => pen.Path("M-80,-332 H-20 Q-30,-280 -80,-250Z", Tone.Pale, Nib.Fine));
        });
        pen.Round(-96, -204, 192, 16, 4);
        pen.Peek(-28, -204, 120, 120);
        pen.Path("M-116,-350 V-390 Q0,-480 116,-390 V-350Z");
        pen.Text("PUPPETS", 0, -384, 26, 170);
        // The children stand at positive y, nearer to the viewer than the booth, and so come after
        // it. Those on the right are flipped to look towards it.
        pen.Put(-190, 60, Folk.Child);
        pen.Put(160, 70, Folk.Child, flip: true);
        pen.Put(260, 40, Folk.Child, flip: true);
    }

    /// <summary>Somebody who fell asleep on the sand, and the child who took the chance.</summary>
    public static void BuriedFather(Pen pen)
    {
        pen.Put(40, -40, Folk.Child, flip: true);
        pen.Put(-134, -44, head => Folk.Head(head), turn: -50);
        pen.Tube("M130,-20 l6,-44 M152,-14 l12,-40", 19);
        // The mound comes after head and legs, burying the neck and the lower ends of the legs.
        // The starfish and the perch lie on top of it and follow.
        pen.Path("M-120,0 C-130,-100 20,-90 70,-50 Q130,-40 150,0 Q0,16 -120,0Z", Tone.Pale).Shaded().Speckle(20);
        pen.Put(40, -12, Shore.Starfish, 0.8f);
        pen.Perch(-44, -66, 150);
    }

    /// <summary>
    /// Drawing goes through hand, not pen: the string starts at 0,0 of the pen given to the
    /// callback, so string and kite stay with the hand wherever Figure places it.
    /// </summary>
    public static void KiteFlyer(Pen pen) => Folk.Figure(pen, child: true, holding: hand =>
    {
        hand.Line("M0,0 Q120,-80 190,-300");
        hand.Put(190, -200, Sky.Kite, 1.2f);
    });
}
