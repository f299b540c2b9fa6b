/*
 * Holds the icons as sprites in static properties. All but the ribbon go through Square, which
 * gives a drawing a box 160 across with the origin in its middle, so their numbers run from -80 to
 * 80 and y grows downwards. Outlines come from Figures, paints from Palette, and larger motifs are
 * borrowed from CatArt and ChestArt at a reduced scale. Later calls paint over earlier ones, so
 * the order of lines within a drawing is the order of its layers.
 */
using Purrloom.Engine;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>The drawn icons. Those called white are meant to be tinted.</summary>
internal static class Icons
{
    /// <summary>
    /// A start and nine more points, which makes three cubics for the right half; Symmetric mirrors
    /// them for the left. Static initialisers run from top to bottom, so this stands above the
    /// sprites whose drawings read it.
    /// </summary>
    private static readonly string HeartFigure =
        Symmetric("0 -34, 14 -70 68 -64 68 -18, 68 16 30 44 6 62, 3 64 2 65 0 65");

    /// <summary>
    /// Ten corners in turn 84 and 42 from the centre. The top one is at y -84 but the lowest are
    /// only at about 68, so the star drawings move it down by 6.
    /// </summary>
    private static readonly string StarFigure = Burst(5, 84, 42);

    public static Sprite Heart { get; } = Square(DrawHeart);

    public static Sprite WhiteHeart { get; } = Square(b => b.Fill(HeartFigure, Color.White));

    public static Sprite Magnifier { get; } = Square(b =>
    {
        // The handle comes first so that the lens covers its end: (26, 26) is about 59 from the
        // lens's centre, and half the handle's width of 26 carries it under the rim at 54.
        b.Tube("M26 26 L56 56", 26, Brown, 6);
        b.Shape(Circle(-16, -16, 54), Honey, 7);
        // The highlight is an arc of radius 23 about the lens's own centre, so it must move with
        // the two circles.
        b.Shape(Circle(-16, -16, 37), Sky, 0, () => b.Stroke("M-39 -18 A23 23 0 0 1 -18 -39", 8, Color.White));
    });

    public static Sprite CatFace { get; } = Square(b => CatIcon(b, Coat.Ginger));

    /// <summary>The face that stands for the secret cats.</summary>
    public static Sprite SecretCatFace { get; } = Square(b =>
    {
        // CatIcon leaves its pen width set on the brush, so the crown starts out with it.
        CatIcon(b, Coat.Smoke);
        using (b.At(0, -38, 0.34f))
            CatArt.Crown(b);
    });

    public static Sprite Gear { get; } = Square(b =>
    {
        // Six teeth of four points each, the same on both sides of both axes; a moved point needs
        // its mirror images moved too.
        const string Teeth = "M-15 -72 15 -72 20 -52 35 -43 55 -49 70 -23 55 -9 55 9 70 23 55 49 35 43 20 52 15 72 "
            + "-15 72 -20 52 -35 43 -55 49 -70 23 -55 9 -55 -9 -70 -23 -55 -49 -35 -43 -20 -52Z";
        b.Plump(Teeth, 9, Wood, 9);
        b.Shape(Circle(0, 0, 23), Cream);
    });

    public static Sprite Home { get; } = Square(b =>
    {
        // The chimney's lower right corner, at (48, -22), is above the wall there. Only the eaves,
        // drawn last and reaching from about -28 to 2 at that x, hide it.
        b.Shape(Box(28, -62, 20, 40, 4), Wood);
        b.Plump("M-50 -8 0 -48 50 -8 50 66 -50 66Z", 10, Peach, 8);
        b.Shape("M-17 66 V34 A17 17 0 0 1 17 34 V66Z", Brown);
        b.Tube("M-60 -2 L0 -56 L60 -2", 22, Orange, 5);
    });

    public static Sprite Star { get; } = Square(b =>
    {
        using (b.At(0, 6))
            b.Plump(StarFigure, 17, Honey, 12, () => b.Stroke("M-16 -26 L-6 -46 M-42 -14 L-34 -15", 8, Gleam));
    });

    public static Sprite StarEmpty { get; } = Square(b =>
    {
        // The same outline and offset as Star, so the two coincide when one is shown over the
        // other.
        using (b.At(0, 6))
            Hollow(b).Plump(StarFigure, 17, Sand);
    });

    public static Sprite WhiteSparkle { get; } = Square(b =>
        b.Fill("M0 -76 Q10 -10 76 0 Q10 10 0 76 Q-10 10 -76 0 Q-10 -10 0 -76Z", Color.White));

    public static Sprite WhitePaw { get; } = Square(b => CatArt.PawPrint(b, Color.White));

    public static Sprite Chest { get; } = Square(b =>
    {
        using (b.At(0, 56, 0.27f))
            ChestArt.Closed(b);
    });

    /// <summary>Marks a button that plays an advertisement.</summary>
    public static Sprite AdBadge { get; } = Square(b =>
    {
        b.Line("M-26 -70 L0 -44 L26 -70");
        // The box's top edge at -44 is where the two aerials meet, and its middle is y 10, on
        // which the triangle is centred.
        b.Shape(Box(-70, -44, 140, 108, 28), Teal, 9);
        b.Plump("M-22 -24 36 10 -22 44Z", 12, Cream);
    });

    public static Sprite Close { get; } = Square(b => b.Stroke("M-38 -38 L38 38 M38 -38 L-38 38", 26, Brown));

    public static Sprite Check { get; } = Square(b =>
    {
        b.Shape(Circle(0, 0, 68), Leaf, 9);
        b.Stroke("M-32 2 L-9 26 L33 -24", 19, Cream);
    });

    /// <summary>
    /// A single closed outline: the outer arc of radius 64 runs clockwise, the arrowhead follows,
    /// and the arc of radius 35 runs back the other way, leaving a band 29 wide. The opposite sweep
    /// flags keep both arcs on the same side.
    /// </summary>
    public static Sprite Retry { get; } = Square(b => b.Plump(
        "M62 18 A64 64 0 1 1 38 -50 L54 -68 L64 -6 L2 -14 L18 -29 A35 35 0 1 0 34 10Z", 5, Honey, 7));

    public static Sprite Music { get; } = Square(b =>
    {
        // The stems stand 2 inside the right edges of the note heads, at -18 and 58, and their
        // ends are covered by the beam and the heads drawn after them.
        b.Line("M-20 42 V-44 M56 28 V-58", 1.3f);
        b.Plump("M-22 -54 58 -70 58 -40 -22 -24Z", 6, Orange);
        b.Shape(Oval(-43, 46, 25, 21), Orange, 6);
        b.Shape(Oval(33, 32, 25, 21), Orange, 6);
    });

    public static Sprite Sound { get; } = Square(b =>
    {
        b.Plump("M-68 -26 -36 -26 10 -66 10 66 -36 26 -68 26Z", 12, Honey, 9);
        b.Line("M32 -22 Q46 0 32 22 M50 -46 Q82 0 50 46", 1.2f);
    });

    public static Sprite Vibration { get; } = Square(b =>
    {
        b.Shape(Box(-36, -66, 72, 132, 18), Teal, 7);
        b.Shape(Box(-21, -48, 42, 78, 6), Cream);
        b.BothSides(() => b.Line("M56 -36 l13 18 -13 18 13 18 -13 18"));
    });

    public static Sprite Globe { get; } = Square(b => b.Shape(Circle(0, 0, 64), Sky, 9, () =>
    {
        // The land runs past the globe's radius of 64, as at (74, -20), about 77 out, so it is
        // drawn in the shape's callback, which keeps it within the circle.
        b.Fill("M-60 -44 Q-10 -70 -6 -34 Q-4 -14 -26 -8 Q-6 6 -14 30 Q-24 56 -36 30 Q-38 8 -70 0Z", Leaf);
        b.Fill("M30 -64 Q10 -30 34 -22 Q8 -6 20 16 Q30 22 30 44 Q60 40 74 -20Z", Leaf);
    }));

    public static Sprite Mail { get; } = Square(b =>
    {
        b.Shape(Box(-68, -48, 136, 98, 16), Peach, 8);
        b.Line("M-62 -42 L0 8 L62 -42");
        using (b.At(0, 8, 0.32f))
            b.Shape(HeartFigure, Berry);
    });

    public static Sprite Shield { get; } = Square(b =>
    {
        b.Shape(Symmetric("0 -68, 18 -54 38 -50 56 -50, 60 14 42 50 0 70"), Teal, 9);
        using (b.At(0, -2, 0.46f))
            CatArt.PawPrint(b, Cream);
    });

    /// <summary>The highlight on a round button's shoulder.</summary>
    public static Sprite Glint { get; } = Square(b => b.Stroke("M-46 34 Q-34 -10 6 -28 M44 -38 h2", 20, Gleam));

    /// <summary>The light that crosses a button.</summary>
    public static Sprite Sweep { get; } = Square(b => b.Stroke("M-46 62 L-6 -62 M6 62 L46 -62", 26, Gleam.WithAlpha(0.35f)));

    /// <summary>The banner that a title stands on.</summary>
    public static Sprite Ribbon { get; } = new Cutout(-450, -120, 450, 120, b =>
    {
        // The tails begin at x 300, well under the band's ends near 384, so they have to be drawn
        // before it.
        b.BothSides(() =>
        {
            b.Plump("M300 -34 446 -24 408 40 440 108 300 96Z", 10, Color.Hex(0xDD5F2B));
            b.Shape("M300 96 L372 68 L300 50Z", Brown);
        });
        b.Shape(Symmetric("0 -108, 130 -108 260 -100 366 -86, 384 -84 386 66 368 68, 260 56 130 50 0 50"), Orange, 12, () =>
            b.Stroke("M-358 -68 Q0 -112 358 -68 M-358 46 Q0 12 358 46", 4, Gleam, dash: 16));
    }).Sprite;

    public static void DrawHeart(Brush b) =>
        b.Shape(HeartFigure, Berry, 11, () => b.Stroke("M-48 -16 Q-48 -36 -30 -38", 10, Gleam));

    private static Sprite Square(Action<Brush> draw) => new Cutout(-80, -80, 80, 80, draw).Sprite;

    /// <summary>
    /// Changes the brush it is given and returns that same brush, only so that the call can be
    /// chained.
    /// </summary>
    private static Brush Hollow(Brush b)
    {
        b.InkColor = Color.Lerp(Sand, Brown, 0.55f);
        return b;
    }

    private static void CatIcon(Brush b, Coat coat)
    {
        b.InkWidth = 6.5f;
        using (b.At(0, 14, scale: 0.35f))
        {
            CatArt.Skull(b, coat);
            b.BothSides(() => b.Fill(Oval(88, 16, 26, 30), Ink));
            b.Line("M-44 66 Q-22 96 0 60 Q22 96 44 66", 0.7f);
        }
    }
}
