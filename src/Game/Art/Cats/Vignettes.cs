/*
 * Composes two small animated scenes from cut-outs and a cat made by CatPuppets: one asleep on a
 * cushion, one weeping beside a cloud. The pictures are measured by Cutout.Around, so their boxes
 * follow any change to the drawing. Children are listed from back to front. Drop serves for both
 * tears and rain, staggered by its start time.
 */
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>Small scenes with one cat. The origin is on the ground under it.</summary>
internal static class Vignettes
{
    private static readonly Cutout Cushion = Cutout.Around(b =>
    {
        b.Fill(Circle(0, -130, 470), Peach.WithAlpha(0.5f));
        b.Stroke(Circle(0, -130, 440), 6, Brown.WithAlpha(0.25f), dash: 22);
        // Drawn before the cushion, whose edge at 398 then covers the inner side of these knobs,
        // which begin at 382.
        b.BothSides(() => b.Shape(Circle(412, 34, 30), Honey, 7));
        b.Shape(Symmetric("0 -70, 200 -70 390 -60 398 34, 390 128 200 140 0 140"), Teal, 22, () =>
            b.Stroke("M-390 40 Q0 140 390 40", 6, Cream, dash: 20));
    });

    private static readonly Cutout Floor = Cutout.Around(b => b.Fill(Oval(20, -14, 420, 56), Sand));

    private static readonly Cutout LostYarn = Cutout.Around(b =>
    {
        Knitting.DrawThread(b, "M370 -20 C330 50 220 30 240 -4 C262 -36 310 44 150 34 C90 30 60 20 20 34", Berry);
        using (b.At(372, -58, 0.8f))
            Knitting.DrawBall(b, Berry);
    });

    private static readonly Cutout RainCloud = Cutout.Around(b => b.Shape(
        "M-84 40 C-136 40 -136 -30 -82 -26 C-76 -72 -30 -74 -14 -52 C10 -96 80 -76 76 -26 C134 -32 138 40 84 40Z", Sky, 10));

    private static readonly Cutout Tear = Cutout.Around(b => b.Shape("M0 -26 C24 4 22 24 0 24 C-22 24 -24 4 0 -26Z", Sky));

    /// <summary>Asleep on a cushion.</summary>
    public static SceneObject Napping() => Node("Napping", Cushion.Pin("Cushion"), CatPuppets.Sleeping(Coat.Ginger).At(10, -30));

    /// <summary>In tears, beside a rain cloud of its own.</summary>
    public static SceneObject Downcast() => Node(
        "Downcast",
        Floor.Pin("Floor"),
        CatPuppets.Sitting(Coat.Silver, Mood.Sad),
        LostYarn.Pin("Yarn"),
        Drop(-104, 390, 0),
        Drop(320, 470, 0.3f),
        Drop(385, 460, 0.9f),
        Drop(445, 470, 0.6f),
        Node("Weather", RainCloud.Pin("Cloud")).At(380, 540)).Scaled(0.86f);

    private static SceneObject Drop(float x, float y, float start)
    {
        var drop = Node("Drop", Tear.Pin("Tear")).At(x, y);
        // A drop grows for 0.3 s, falls 130, and has shrunk away by start + 1.3. It has no size at
        // either end, which hides its jump back to the top. A start of 0.9 ends at 2.2, the whole
        // length of the clip, so a later start would not fit.
        drop.Idling(2.2f)
            .OffsetY(drop, (start + 0.3f, 0), (start + 1.3f, -130, Ease.InQuad))
            .Scale(drop, (start, 0), (start + 0.3f, 1), (start + 1, 1), (start + 1.3f, 0));
        return drop;
    }
}
