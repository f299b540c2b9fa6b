using Purrloom.Engine;
using Purrloom.Game.Art;
using SkiaSharp;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Level.Look;

/// <summary>The drawings that only the level needs.</summary>
internal static class LevelArt
{
    /// <summary>A pointing hand, with its fingertip at the origin.</summary>
    public static Cutout Hand { get; } = new(-116, -36, 196, 390, b =>
    {
        const string Outline = "M-28 20 C-28 -20 28 -20 28 20 L28 118 C34 92 76 94 78 128 C86 106 124 110 124 144 "
            + "C134 126 168 132 168 166 L168 216 C168 256 152 278 142 304 L4 304 C-12 270 -56 236 -84 186 "
            + "C-98 156 -62 134 -44 160 L-28 184Z";
        b.Stroke(Outline, 36, Cream);
        b.Stroke(Box(-12, 296, 170, 66, 22), 36, Cream);
        b.InkWidth = 10;
        b.Shape(Outline, Peach, 16, () => b.Fill(Box(-14, 4, 28, 34, 13), Gleam));
        b.Line("M28 118 V156 M78 128 V162 M124 144 V172 M-28 184 V200", 0.8f);
        b.Shape(Box(-12, 296, 170, 66, 22), Orange, 10, () =>
            b.Stroke("M22 308 V350 M56 308 V350 M90 308 V350 M124 308 V350", 6, Gleam));
    });

    /// <summary>A computer mouse that is a little bit of a real one. Its wheel is a piece of its own.</summary>
    public static Cutout Mouse { get; } = new(-170, -170, 220, 260, b =>
    {
        const string Tail = "M0 150 C0 230 90 240 130 200 C160 170 196 186 190 216";
        var body = Symmetric("0 -140, 70 -140 106 -90 106 -10, 106 90 76 156 0 156");
        b.Stroke(Tail, 40, Cream);
        b.Stroke(body, 38, Cream);
        b.BothSides(() => b.Stroke(Circle(102, -104, 44), 38, Cream));
        b.InkWidth = 10;
        b.Line(Tail);
        b.BothSides(() => b.Shape(Circle(102, -104, 44), Cream, 0, () => b.Fill(Circle(102, -104, 26), Rose)));
        b.Shape(body, Cream, 16);
        b.Line("M0 -138 V4 M-104 -6 Q0 16 104 -6", 0.8f);
        b.Shape(Box(-24, -116, 48, 108, 24), Sand);
        b.BothSides(() => b.Fill(Oval(36, 62, 9, 12), Ink));
        b.Shape(Oval(0, 96, 13, 10), Rose);
    });

    public static Cutout Wheel { get; } = new(-32, -106, 32, -18, b =>
        b.Shape(Box(-22, -98, 44, 72, 22), Orange, 6, () => b.Stroke("M-9 -76 H9 M-9 -62 H9 M-9 -48 H9", 5, Cream)));

    /// <summary>Points up.</summary>
    public static Sprite Arrow { get; } = new Cutout(-80, -80, 80, 80, b =>
    {
        const string Figure = "M0 -70 68 8 26 8 26 62 -26 62 -26 8 -68 8Z";
        b.InkWidth = 10;
        b.Plump(Figure, 14, Orange, 10);
    }).Sprite;

    /// <summary>A speech bubble's tail: its tip is the origin, and its foot covers the card's outline.</summary>
    public static Cutout BubbleTail { get; } = new(-30, -10, 100, 80, b =>
    {
        b.Fill("M-10 74 L-8 62 Q6 34 0 0 Q52 20 76 62 L78 74Z", Cream);
        b.Line("M-16 62 Q8 44 0 0 Q46 22 70 56 Q76 62 86 62");
    });

    /// <summary>A magnifying glass about the origin, wide enough to go round any cat.</summary>
    public static Cutout Lens { get; } = new(-210, -210, 290, 290, b =>
    {
        b.InkWidth = 9;
        b.Tube("M146 146 L250 250", 52, Brown, 10);
        b.Stroke(Circle(0, 0, 180), 46, Ink);
        b.Stroke(Circle(0, 0, 180), 29, Honey);
        b.Stroke("M-172 -52 A180 180 0 0 1 -74 -164 M-44 -174 l6 -2", 10, Cream);
    });

    public static Sprite Cross { get; } = new Cutout(-80, -80, 80, 80, b =>
        b.Tube("M-48 -48 L48 48 M48 -48 L-48 48", 38, Berry, 7)).Sprite;

    public static Sprite Rosette { get; } = new Cutout(-130, -130, 130, 130, b =>
    {
        b.Shape(Scalloped(12, 102), Honey, 10);
        b.Shape(Circle(0, 0, 86), Orange, 10);
    }).Sprite;

    public static Sprite Blossom { get; } = new Cutout(-80, -80, 80, 80, b =>
    {
        b.Shape(Scalloped(5, 44), Rose);
        b.Shape(Circle(0, 0, 20), Honey);
    }).Sprite;

    /// <summary>A ring of petals that leaves its middle free.</summary>
    public static Sprite Petals { get; } = new Cutout(-250, -250, 250, 250, b =>
    {
        const string Petal = "M0 -160 C-34 -190 -26 -240 0 -240 C26 -240 34 -190 0 -160Z";
        b.InkWidth = 6;
        for (var i = 0; i < 14; i++)
        {
            var isLarge = i % 2 == 0;
            using (b.At(0, 0, isLarge ? 1 : 0.86f, 360f * i / 14))
                b.Shape(Petal, isLarge ? Orange : Honey);
        }
    }).Sprite;

    /// <summary>The sign of infinity.</summary>
    public static Sprite Endless { get; } = new Cutout(-50, -30, 50, 30, b =>
        b.Stroke("M0 0 C14 -26 38 -20 38 0 C38 20 14 26 0 0 C-14 -26 -38 -20 -38 0 C-38 20 -14 26 0 0", 11, Ink)).Sprite;

    /// <summary>A soft white disc, to be tinted.</summary>
    public static Sprite Glow { get; } = Radial((0, 1), (0.45f, 0.9f), (1, 0));

    /// <summary>A soft white ring, to be tinted. What is in its middle stays clear.</summary>
    public static Sprite Halo { get; } = Radial((0.25f, 0), (0.6f, 0.7f), (1, 0));

    /// <summary>The banner's strip, as wide as the widest screen: a hem, a ball of yarn and a cat's tracks.</summary>
    public static Sprite Hem { get; } = new Cutout(-1050, -206, 1050, 0, b =>
    {
        const string Yarn = "M-400 -52 C-300 -30 -250 -120 -290 -124 C-340 -126 -300 -40 -170 -56 "
            + "C-60 -70 -20 -136 -62 -134 C-110 -130 -50 -40 70 -60 C130 -70 150 -96 196 -84";
        b.Fill(Box(-1060, -200, 2120, 220), Sand);
        b.Line("M-1050 -200 H1050");
        b.Stroke("M-1050 -172 H1050", 6, Brown.WithAlpha(0.35f), dash: 20);
        b.Stroke(Yarn, 8, Orange);
        using (b.At(-440, -84))
        {
            b.Shape(Circle(0, 0, 52), Orange, 10, () =>
                b.Line("M-50 -14 Q-6 -16 26 -46 M-46 18 Q14 10 46 -26 M-8 10 Q14 30 14 52 M18 -2 Q38 14 38 38", 0.6f));
        }

        for (var step = 0; step < 9; step++)
        {
            var (x, y) = (270 + (step * 92), step % 2 == 0 ? -104 : -62);
            using (b.At(x, y, 0.36f, -90))
                CatArt.PawPrint(b, Brown.WithAlpha(0.4f));
            if (step < 5)
            {
                using (b.At(-330 - x - 46, y, 0.36f, 90))
                    CatArt.PawPrint(b, Brown.WithAlpha(0.4f));
            }
        }
    }).Sprite;

    /// <summary>A few pixels are enough for a gradient, however large it is shown.</summary>
    private static Sprite Radial(params (float Radius, float Alpha)[] stops)
    {
        const int Radius = 96;

        using var surface = SKSurface.Create(new SKImageInfo(2 * Radius, 2 * Radius));
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Radius, Radius),
            Radius,
            [.. stops.Select(stop => (SKColor)Color.White.WithAlpha(stop.Alpha))],
            [.. stops.Select(stop => stop.Radius)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return Sprite.FromImage(surface.Snapshot());
    }
}
