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
        b.BothSides(() => b.Shape(Circle(412, 34, 30), Honey, 7));
        b.Shape(Symmetric("0 -70, 200 -70 390 -60 398 34, 390 128 200 140 0 140"), Teal, 22, () =>
            b.Stroke("M-390 40 Q0 140 390 40", 6, Cream, dash: 20));
    });

    private static readonly Cutout Puddle = Cutout.Around(b =>
    {
        b.Fill(Oval(0, -14, 380, 50), Sand);
        b.Tube("M330 -24 C250 40 190 -10 120 -50", 12, Berry);
        b.At(350, -66, () => Knitting.DrawBall(b, Berry), 0.9f);
    });

    private static readonly Cutout Tangle = Cutout.Around(b => b.Tube(
        "M190 -70 C100 -60 -80 -90 -190 -150 M-176 -196 C-60 -130 90 -130 184 -180 M150 -250 C60 -200 -110 -60 -196 -70 "
        + "C-290 -76 -300 20 -240 10 C-200 0 -260 -50 -370 -6",
        12,
        Berry));

    private static readonly Cutout Tear = Cutout.Around(b => b.Shape("M0 -26 C24 4 22 24 0 24 C-22 24 -24 4 0 -26Z", Sky));

    /// <summary>Asleep on a cushion.</summary>
    public static SceneObject Napping() => Node("Napping", Cushion.Pin("Cushion"), CatPuppets.Sleeping(Coat.Ginger).At(10, -30));

    /// <summary>Caught up in the yarn, and sorry about it.</summary>
    public static SceneObject Tangled()
    {
        var tear = Tear.Pin("Tear").At(-104, 390);
        tear.Idling(2.2f).OffsetY(tear, (0.4f, 0), (1.6f, -110, Ease.InQuad)).Scale(tear, (0, 0), (0.4f, 1), (1.3f, 1), (1.6f, 0));
        var scene = Node("Scene", Puddle.Pin("Yarn"), CatPuppets.Sitting(Coat.Silver, Mood.Sad), Tangle.Pin("Tangle"), tear);
        return Node("Tangled", scene.Scaled(0.86f));
    }
}
