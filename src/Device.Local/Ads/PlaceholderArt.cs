/*
 * Draws the cushion, the sleeping cat and the closing cross from path strings, so no image files
 * are needed. Each sprite is a static property, set up once and shared by the pages that show it.
 * Later strokes cover earlier ones, so the order of the calls is part of each picture.
 */
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>The drawings on the placeholder ads.</summary>
internal static class PlaceholderArt
{
    /// <summary>
    /// Static initializers run from top to bottom, so the colours stay above the sprites whose
    /// drawings use them.
    /// </summary>
    private static readonly Color Ginger = Color.Hex(0xF7A262);
    private static readonly Color Blush = Color.Hex(0xF4A9A0);
    private static readonly Color Sage = Color.Hex(0xB9CBA6);

    public static Sprite Cushion { get; } = Sprite.Drawn(900, 260, canvas =>
    {
        var b = new Brush(canvas) { InkWidth = 10 };
        b.Shape("M60 120 C40 50 200 30 450 30 C700 30 860 50 840 120 C872 196 700 236 450 236 " +
            "C200 236 28 196 60 120Z", Sage);
        b.Stroke("M62 124 C150 182 750 182 838 124", 6, Theme.Ink);
        b.Stroke("M58 122 L18 112 M58 122 L16 136 M58 122 L28 156 M842 122 L882 112 M842 122 L884 136 " +
            "M842 122 L872 156", 7, Theme.Ink);
    });

    /// <summary>A ginger cat, curled up asleep.</summary>
    public static Sprite NappingCat { get; } = Sprite.Drawn(760, 440, canvas =>
    {
        var b = new Brush(canvas) { InkWidth = 10 };
        b.Shape("M190 400 C150 250 270 84 460 80 C630 78 722 200 706 310 C696 384 620 404 540 404Z", Ginger);
        b.Stroke("M450 96 Q474 134 460 176 M530 104 Q550 144 530 186 M604 138 Q614 178 590 212", 18, Theme.Orange);
        b.Stroke("M610 262 C540 228 462 268 470 344", 8, Theme.Ink);

        const string Tail = "M672 310 C690 392 560 392 420 384";
        // The same path is drawn twice: 82 wide in ink, then 62 wide in ginger, which leaves an
        // outline of (82 - 62) / 2 = 10 on either side, equal to the InkWidth above.
        b.Stroke(Tail, 82, Theme.Ink);
        b.Stroke(Tail, 62, Ginger);
        // Colours the last 20 units of the tail, at the inner width so that the outline stays.
        b.Stroke("M440 385 L420 384", 62, Theme.Cream);

        b.Shape("M92 388 C88 344 196 340 206 386 C208 424 96 426 92 388Z", Theme.Cream);
        b.Shape("M226 392 C222 346 330 344 340 390 C342 428 230 430 226 392Z", Theme.Cream);
        b.Stroke("M130 412 V394 M164 413 V395 M264 416 V398 M298 417 V399", 6, Theme.Ink);
        // Comes after the paws, because the chin reaches down to 378 and has to cover their tops,
        // which begin near 344.
        DrawHead(b);
    });

    public static Sprite Cross { get; } =
        Sprite.Drawn(60, 60, canvas => new Brush(canvas).Stroke("M8 8 L52 52 M52 8 L8 52", 12, Theme.Ink));

    private static void DrawHead(Brush b)
    {
        b.Shape("M74 196 Q52 116 76 70 Q134 84 172 130 Q218 118 262 130 Q302 84 360 72 Q382 120 358 198 " +
            "C412 300 340 378 216 378 C92 378 20 300 74 196Z", Ginger);
        b.Fill("M92 164 Q82 126 92 102 Q124 114 140 138Z M340 166 Q352 128 344 104 Q312 114 294 138Z", Blush);
        b.Stroke("M216 138 V178 M180 146 L185 176 M252 146 L247 176", 13, Theme.Orange);
        // Each cheek is two half ellipses, 52 to the right and 52 back, as a single arc cannot end
        // where it starts. Their centres, 118 and 314, lie 98 to either side of the middle of the
        // face at 216.
        b.Fill("M92 298 a26 15 0 1 0 52 0 a26 15 0 1 0 -52 0 M288 298 a26 15 0 1 0 52 0 a26 15 0 1 0 -52 0", Blush);
        b.Stroke("M118 252 Q146 280 174 252 M258 252 Q286 280 314 252", 10, Theme.Ink);
        // Changed only after the head and ears are done. The brush keeps this value, so shapes
        // added after DrawHead would get it too.
        b.InkWidth = 6;
        b.Shape("M203 284 H229 L216 299Z", Blush);
        b.Stroke("M216 299 Q210 326 186 315 M216 299 Q222 326 246 315", 7, Theme.Ink);
        b.Stroke("M76 280 L12 268 M78 306 L16 316 M356 280 L420 268 M354 306 L416 316", 5, Theme.Ink);
    }
}
