/*
 * Builds the title from glyphs, each made of a white rim and a coloured face drawn in boxes of the
 * same size. Build stacks them as siblings, rims first, then the thread, then faces, so that no
 * rim covers a neighbour's letter. Rim and face are separate objects, so both get the same hop in
 * the looping clip.
 */
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>The game's name in fat letters that ripple. One o is a ball of yarn, and the other a cat.</summary>
internal static class Logo
{
    /// <summary>
    /// A letter's rim is stroked 58 + 2 * 40 = 138 wide, which leaves 40 of white around the face.
    /// </summary>
    private const float Weight = 58;
    private const float Rim = 40;
    private const string LetterR = "M0 0 V-140 M0 -66 C0 -122 34 -144 70 -136";

    /// <summary>
    /// Must stay above Glyphs, which takes its value while being initialised and would otherwise be
    /// handed null.
    /// </summary>
    private static readonly string RoundHead = Symmetric(
        "0 -152, 10 -152 20 -151 28 -148, 42 -168 60 -184 78 -190, 90 -170 92 -140 84 -114, 92 -100 96 -84 96 -64, 96 0 54 28 0 28");

    private static readonly Glyph[] Glyphs =
    [
        Letter(-660, "M0 0 V-250 H48 C152 -250 152 -104 48 -104 H0", Orange),
        Letter(-484, "M0 -140 V-58 C0 20 98 18 98 -62 M98 -140 V0", Orange),
        Letter(-308, LetterR, Orange),
        Letter(-168, LetterR, Orange),
        Letter(-24, "M0 -250 V-42 Q0 0 32 0", Honey),
        Picture(134, Circle(0, -64, 92), b =>
        {
            // DrawBall's radius is 72, so this scale brings it to the 92 of the rim's outline.
            using (b.At(0, -64, 92f / 72))
                Knitting.DrawBall(b, Teal);
        }),
        Picture(336, RoundHead, CatLetter),
        Letter(482, "M0 0 V-140 M0 -78 C0 -160 90 -160 90 -84 V0 M90 -84 C90 -160 180 -160 180 -84 V0", Honey),
    ];

    private static readonly Cutout Thread = new(-700, 0, 720, 190, b =>
    {
        const string Line = "M150 16 C190 110 20 120 -120 92 C-220 72 -300 70 -310 116 C-318 164 -230 164 -244 116 "
            + "C-264 56 -480 150 -640 96";
        b.Tube(Line, 21, Teal);
        // Four paw prints, from x 300 to 624, in turn at 92 and 126 and turned by 90 like steps
        // along a path.
        for (var step = 0; step < 4; step++)
            using (b.At(300 + (step * 108), step % 2 == 0 ? 92 : 126, 0.42f, 90))
                CatArt.PawPrint(b, Brown.WithAlpha(0.55f));
    });

    /// <summary>About 1120 wide, centred on the origin.</summary>
    public static SceneObject Build()
    {
        // Made into lists because the clip below needs these very objects; a lazy query would pin
        // new ones when it was read again.
        var rims = Glyphs.Select(glyph => glyph.Rim.Pin("Rim").At(glyph.X, 0)).ToList();
        var faces = Glyphs.Select(glyph => glyph.Face.Pin("Letter").At(glyph.X, 0)).ToList();
        var word = Node("Word", [.. rims, Thread.Pin("Thread"), .. faces]).At(0, -70).Scaled(0.78f);
        var ripple = word.Idling(4);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            // Each letter starts 0.11 after the one before. The eighth rises at 1.37 and is down
            // at 2.07, so the word rests for the remainder of the 4 seconds.
            Keyframe[] hop = [(0.6f + (0.11f * i), 0), (0.9f + (0.11f * i), 24), (1.3f + (0.11f * i), 0)];
            ripple.OffsetY(rims[i], hop).OffsetY(faces[i], hop);
        }

        return Node("Logo", word);
    }

    private static Glyph Letter(float x, string line, Color color) =>
        new(x, Piece(b => b.Stroke(line, Weight + (2 * Rim), Color.White)), Piece(b => b.Tube(line, Weight, color, 11)));

    /// <summary>
    /// The stroke is centred on the outline, so only its outer 40 shows; the face covers the inner
    /// half.
    /// </summary>
    private static Glyph Picture(float x, string outline, Action<Brush> draw) =>
        new(x, Piece(b => b.Stroke(outline, 2 * Rim, Color.White)), Piece(draw));

    /// <summary>
    /// Rim and face share this box, so that giving both the same position lines them up.
    /// </summary>
    private static Cutout Piece(Action<Brush> draw) => new(-140, -330, 260, 90, b =>
    {
        b.InkWidth = 12;
        draw(b);
    });

    private static void CatLetter(Brush b)
    {
        b.Shape(RoundHead, Honey, 11, () => b.BothSides(() =>
        {
            b.Fill("M48 -138 Q58 -156 70 -164 Q76 -146 72 -124Z", Rose);
            b.Fill(Oval(62, -34, 16, 11), Berry.WithAlpha(0.4f));
            b.Stroke("M0 -150 V-112 M22 -146 V-122", 10, Orange);
        }));
        b.BothSides(() => b.Line("M24 -62 Q40 -86 56 -62 M0 -44 C2 -22 20 -22 24 -34", 0.75f));
        b.Fill(Oval(0, -48, 10, 7), Berry);
    }

    /// <param name="Rim">The white edge. All of those lie under all the letters.</param>
    private sealed record Glyph(float X, Cutout Rim, Cutout Face);
}
