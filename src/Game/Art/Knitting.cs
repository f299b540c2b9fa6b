/*
 * Draws the blanket's hem and balls of yarn, and builds the waiting animation from those balls.
 * Ball wraps a cached cutout in a new scene object at each call, while DrawBall and DrawThread
 * paint straight onto a brush, so that other pictures can include yarn in their own drawing.
 */
using System.Collections.Concurrent;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>Yarn, and what is made of it.</summary>
internal static class Knitting
{
    /// <summary>
    /// Keyed by colour alone: the drawing has one size, and Ball stretches its sprite to the width
    /// asked for.
    /// </summary>
    [ProcessWide("Pictures drawn once, on first use")]
    private static readonly ConcurrentDictionary<Color, Cutout> Balls = [];

    /// <summary>The edge of a blanket as wide as the widest screen. The plain cloth begins at the origin.</summary>
    public static Cutout Hem { get; } = new(-1060, -110, 1060, 130, b =>
    {
        // Circles of radius 60 at steps of 120 just touch. Their centres lie on the band's top
        // edge at -36, so the band drawn next hides the lower halves and leaves scallops.
        for (var x = -1080; x <= 1080; x += 120)
            b.Shape(Circle(x, -36, 60), Cream, 0, () => b.Fill(Circle(x, -64, 10), Peach));
        b.Shape(Box(-1100, -36, 2200, 110), Orange, 12);
        for (var x = -1080; x <= 1080; x += 120)
        {
            using (b.At(x, 18, 0.4f))
                CatArt.PawPrint(b, Cream);
            using (b.At(x + 60, 18))
                b.Stroke("M-9 -9 9 9 M9 -9 -9 9", 6, Honey);
        }

        b.Stroke("M-1060 110 H1060", 6, Brown.WithAlpha(0.35f), dash: 22);
    });

    public static SceneObject Ball(Color color, float width) => Picture(
        "Yarn", Balls.GetOrAdd(color, _ => new Cutout(-80, -80, 80, 80, b => DrawBall(b, color))).Sprite).Sized(width, width);

    /// <summary>A ball 144 across, about the origin.</summary>
    public static void DrawBall(Brush b, Color color) => b.Shape(Circle(0, 0, 72), color, 11, () =>
    {
        // The strands are the ball's colour taken halfway to ink, so they suit whatever colour is
        // passed in.
        var strand = Color.Lerp(color, Ink, 0.5f);
        b.Stroke("M-72 -2 Q-14 -14 22 -70 M-66 26 Q6 10 46 -56 M-52 50 Q24 30 64 -34", 5.5f, strand);
        b.Stroke("M-62 -36 Q-52 -26 -44 -12 M-42 -58 Q-26 -44 -18 -26 M-16 -70 Q-4 -60 2 -46", 5.5f, strand);
        b.Stroke("M-8 32 Q2 50 0 72 M16 18 Q32 40 28 66 M38 0 Q56 20 52 50", 5.5f, strand);
    });

    public static void DrawThread(Brush b, string line, Color color)
    {
        // Ink 19 wide under colour 10 wide leaves an edge of 4.5 on both sides.
        b.Stroke(line, 19, Ink);
        b.Stroke(line, 10, color);
    }

    /// <summary>Three balls that hop in turn while something is waited for.</summary>
    public static SceneObject BouncingBalls(string clipName = "Idle")
    {
        SceneObject[] balls = [Ball(Orange, 96).At(-120, 0), Ball(Honey, 96), Ball(Teal, 96).At(120, 0)];
        var dots = Node("Dots", balls);
        var clip = dots.Idling(1.1f, clipName);
        foreach (var (index, ball) in balls.Index())
        {
            // The last ball starts at 0.32, peaks at 0.6 and lands at 0.88, within the clip's 1.1
            // seconds; a longer stagger or more balls would need a longer clip.
            var start = 0.16f * index;
            clip.OffsetY(ball, (start, 0), (start + 0.28f, 56, Ease.OutQuad), (start + 0.56f, 0, Ease.InQuad));
        }

        return dots;
    }
}
