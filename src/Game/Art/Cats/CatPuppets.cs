/*
 * Assembles whole cats from cut-outs and a CatFace, and sets each moving with a repeating clip.
 * The pieces of a cat are pinned into one node, where later children lie in front of earlier ones.
 * A piece turns about its joint, which has to match the point where the drawing is attached. Clips
 * are lists of (seconds, value) keys, and those of heads, tails, bodies and the arm end on the
 * value they began with, so that no jump shows.
 */
using System.Collections.Concurrent;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>Whole cats that breathe, sway and swish their tails. Each stands on its origin.</summary>
internal static class CatPuppets
{
    private const string RaisedTail = "M140 -50 C270 -24 330 -110 296 -196 C272 -256 284 -306 330 -322";

    /// <summary>
    /// The drawing runs only when the pair of name and coat is new, so two different drawings must
    /// not share a name: hence Body and SeekerBody.
    /// </summary>
    [ProcessWide("Pictures drawn once, on first use")]
    private static readonly ConcurrentDictionary<(string, Coat), Cutout> Pieces = [];

    private static readonly Cutout Snore = new(-40, -40, 40, 40, b => b.Stroke("M-22 -24 H22 L-22 24 H22", 13, Brown));

    private static readonly Cutout BasketBack = new(-300, -470, 300, -200, b =>
    {
        b.Shape(Oval(0, -270, 270, 50), Brown);
        b.Tube("M196 -300 L262 -440", 12, Cream);
        b.Shape(Circle(264, -444, 16), Berry);
        using (b.At(186, -306, 1.1f))
            Knitting.DrawBall(b, Rose);
        using (b.At(-196, -300, 1, 70))
            Knitting.DrawBall(b, Teal);
    });

    private static readonly Cutout BasketFront = new(-320, -320, 320, 16, b =>
    {
        b.Shape("M-272 -250 C-270 -90 -240 0 -170 0 H170 C240 0 270 -90 272 -250Z", Wood, 22, () =>
        {
            for (var row = 0; row < 4; row++)
            {
                // Odd rows start 45 further on. Even rows have dashes from -270 to -226 and again
                // from -180, and odd ones from -225 to -181, which fills the gaps like a weave.
                for (var x = -270 + (row % 2 * 45); x < 280; x += 90)
                    b.Stroke(Segment(x, -176 + (row * 46), x + 44, -176 + (row * 46)), 13, Brown.WithAlpha(0.5f));
            }
        });
        b.Tube("M-274 -256 Q0 -206 274 -256", 56, Wood, 10, () => b.Bands("M-274 -256 Q0 -206 274 -256", 70, Peach));
        // The paws belong to the basket's front, so they stay on the rim while the head ducks
        // behind it.
        b.BothSides(() => CatArt.Paw(b, 96, -250, 52));
    });

    /// <summary>About 700 high.</summary>
    public static SceneObject Sitting(Coat coat, Mood mood) =>
        Seated(coat, mood, Piece("Body", coat, b => CatArt.SittingBody(b, coat, raisesPaw: false)));

    /// <summary>Sitting, in a neckerchief, and holding up a magnifying glass.</summary>
    public static SceneObject Seeking(Coat coat, Mood mood)
    {
        // The joint is the shoulder, where the tube in RaisedPaw starts. The arm is passed to
        // Seated before the body, which then covers that end.
        var arm = Piece("Arm", coat, jointX: 96, jointY: -250, draw: b =>
        {
            // The handle's top is 102 from the lens's centre, so the disc of radius 112 drawn next
            // covers it. The paw goes last, to lie over the handle.
            b.Tube("M250 -270 L310 -480", 34, Brown, 7);
            b.Shape(Circle(338, -578, 112), Honey, 10);
            b.Shape(Circle(338, -578, 84), Sky, 0, () => b.Stroke("M282 -584 A56 56 0 0 1 332 -634", 14, Color.White));
            CatArt.RaisedPaw(b, coat);
        });
        arm.Idling(2.6f).Rotation(arm, (0, -9), (1.3f, 1), (2.6f, -9));
        var body = Piece("SeekerBody", coat, b =>
        {
            CatArt.SittingBody(b, coat, raisesPaw: true);
            CatArt.Neckerchief(b, Teal);
        });
        return Seated(coat, mood, arm, body);
    }

    /// <summary>About 640 wide.</summary>
    public static SceneObject Sleeping(Coat coat)
    {
        var body = Piece("Curled", coat, b => CatArt.CurledBody(b, coat));
        var tail = Piece("CurledTail", coat, b => CatArt.Tail(b, coat, "M290 -80 C290 0 170 -14 70 -26"), 290, -80);
        var paws = Piece("Paws", coat, b =>
        {
            using (b.At(-150, 0))
                b.BothSides(() => CatArt.Paw(b, 76, -18, 54));
        });
        // Objects have y upwards and drawings have it downwards, so this 150 is -150 in the
        // drawings' terms.
        var head = CatFace.Build(coat, Mood.Asleep).At(-150, 150).Scaled(0.9f);
        SceneObject[] snores = [Snore.Pin("Snore").At(-20, 370), Snore.Pin("Snore").At(-20, 370)];
        var cat = Node("SleepingCat", [body, tail, head, paws, .. snores]);
        // The body's joint is on the ground, so stretching it by 1.06 lifts the back and leaves
        // the underside in place.
        var clip = cat.Idling(3.6f)
            .ScaleY(body, (0, 1), (1.6f, 1.06f), (3.6f, 1))
            .Rotation(head, (0, 7), (1.6f, 4), (3.6f, 7))
            .Rotation(tail, (2, 0), (2.4f, -7), (2.9f, 0));
        foreach (var (index, snore) in snores.Index())
        {
            // The two snores run from 0 to 2.7 s and from 0.9 to 3.6 s, the end of the clip. A
            // third would run to 4.5 s and need a longer clip.
            var (start, end) = (0.9f * index, 2.7f + (0.9f * index));
            clip.OffsetX(snore, (start, 0), (end, 130))
                .OffsetY(snore, (start, 0), (end, 210, Ease.Linear))
                .Scale(snore, (start, 0.5f), (end, 1.4f))
                .Alpha(snore, (start, 0), (start + 0.4f, 1), (end - 0.7f, 1), (end, 0));
        }

        return cat;
    }

    /// <summary>Peeping out of the yarn basket, which is about 600 wide.</summary>
    public static SceneObject InBasket(Coat coat, Mood mood)
    {
        var head = CatFace.Build(coat, mood).At(0, 370);
        var cat = Node("BasketCat", BasketBack.Pin("Yarn"), head, BasketFront.Pin("Basket"));
        cat.Idling(7)
            .OffsetY(head, (3, 0), (3.4f, -100), (4.6f, -100), (5, 0, Ease.OutBack))
            .Rotation(head, (0, -7), (2, 6), (3.4f, 0), (5, 0), (7, -7));
        return cat;
    }

    private static SceneObject Seated(Coat coat, Mood mood, params SceneObject[] body)
    {
        // Mirroring moves the root of the tail from (140, -50) to (-140, -50), which is the joint
        // given below; the two have to change together.
        var tail = Piece("Tail", coat, b =>
        {
            using (b.Mirrored())
                CatArt.Tail(b, coat, RaisedTail);
        }, -140, -50);
        // The face sits 120 above the Neck node, so turning that node swings the head from the
        // neck and not from between the eyes. The face's origin ends up 346 + 120 = 466 above the
        // ground.
        var head = Node("Neck", CatFace.Build(coat, mood).At(0, 120)).At(0, 346);
        var cat = Node("SittingCat", [tail, .. body, head]);
        cat.Idling(4.4f)
            .Rotation(tail, (0, -9), (1.1f, 5), (2.2f, -9), (3.3f, 5), (4.4f, -9))
            .Rotation(head, (0, 4), (2.2f, -4), (4.4f, 4))
            .OffsetY(head, (0, 0), (1.1f, -7), (2.2f, 0), (3.3f, -7), (4.4f, 0));
        return cat;
    }

    /// <summary>Drawn once for each coat, however many screens show it.</summary>
    private static SceneObject Piece(string name, Coat coat, Action<Brush> draw, float jointX = 0, float jointY = 0) =>
        Pieces.GetOrAdd((name, coat), _ => Cutout.Around(draw)).Pin(name, jointX, jointY);
}
