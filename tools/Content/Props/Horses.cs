/*
 * Draws horses and a horse-drawn wagon from the side, with the ground at y = 0 and heights
 * negative. Wagon places a Horse, the caller's load and a driver first, then paints its own side
 * and two CartWheels over them. Everything is layered from back to front, so moving a call changes
 * what is hidden.
 */
namespace Purrloom.Content.Props;

/// <summary>Horses and what they pull, heading right. Their ears are round, lest they be taken for a cat's.</summary>
internal static class Horses
{
    /// <summary>About 330 long and 290 high, with its back at 180.</summary>
    public static void Horse(Pen pen) => Horse(pen, prancing: false, saddled: false);

    public static void Horse(Pen pen, bool prancing, bool saddled)
    {
        // The two lists share no tone, so mane and tail stand out from the coat.
        var (tone, hair) = (pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Mid), pen.Dice.Pick(Tone.Dark, Tone.Deep, Tone.Light));
        var legs = prancing
            ? "M-50,-110 Q-70,-64 -112,-44 M56,-110 Q124,-110 100,-58 M-72,-116 Q-96,-84 -142,-74 M70,-124 Q156,-140 144,-86"
            : "M-48,-110 Q-50,-60 -40,-16 M48,-110 Q48,-60 40,-16 M-72,-116 Q-90,-60 -82,-14 M70,-116 Q76,-60 80,-14";
        pen.Path("M-96,-164 C-150,-190 -150,-120 -160,-70 Q-136,-72 -128,-90 Q-112,-116 -100,-146Z", hair);
        // Each M in the string starts a new leg, and the hoof is set by the leg's last point. A
        // leg ending at (-40, -16) gets a hoof from -53 to -25 across and from -20 to -2 down.
        foreach (var leg in Shape.Paths(legs))
        {
            pen.Draw(leg.Thick(40, 21), tone);
            pen.Round(leg.Points[^1].X - 13, leg.Points[^1].Y - 4, 28, 18, 6, Tone.Deep, Nib.Fine);
        }

        pen.Draw(Shape.Path("M30,-176 Q56,-250 100,-272").Thick(40).Scalloped(26, pen.Dice), hair);
        pen.Oval(100, -282, 9, 15, tone);
        var barrel = Shape.Round(-106, -182, 208, 96, 48);
        var muzzle = Shape.Line(108, -248, 154, -212).Thick(60, 46);
        // Barrel, neck and muzzle are merged into one shape so that no outline shows between them.
        // It follows the legs to cover their tops.
        pen.Merge(tone, barrel, Shape.Line(58, -144, 100, -242).Thick(84, 52), muzzle);
        if (pen.Dice.Chance())
            pen.Over(Shape.Circle(-64, -138, 34)).Dots(22, 5, Tone.Mid);
        pen.Dot(122, -250, 4);
        pen.Dot(164, -213, 2.8f);
        pen.Line("M152,-239 L130,-202 M146,-198 q8,4 14,0");
        if (!saddled)
            return;

        pen.Line("M134,-208 Q90,-170 44,-186");
        pen.Draw(Shape.Path("M40,-184 V-132 Q0,-108 -44,-132 V-184").Scalloped(17), Tone.Light);
        pen.Draw(Shape.Star(0, -146, 15), Tone.Paper, Nib.Hair);
        pen.Path("M-40,-196 Q0,-176 34,-194 Q34,-164 0,-164 T-40,-196Z", Tone.Dark);
    }

    /// <summary>A wagon and its horse, about 760 long. The load stands on the wagon's bed, which is 340 wide.</summary>
    public static void Wagon(Pen pen, Prop load)
    {
        pen.Put(210, 0, Horse);
        pen.Tube("M244,-206 Q284,-190 300,-148", 17, Tone.Dark);
        // The load stands at -140 and the side board reaches up to -160, so its lowest 20 are
        // hidden.
        pen.Put(-190, -140, load);
        pen.Put(-20, -104, Folk.Sitter);
        pen.Line("M34,-218 Q200,-176 344,-208");
        pen.Rect(-370, -160, 380, 72, Tone.Pale).Planks(24, 0);
        pen.Tube("M-366,-88 V-172 M-180,-88 V-168 M6,-88 V-168 M0,-104 L276,-150", 11, Tone.Light);
        pen.Peek(-180, -162);
        CartWheel(pen, -280, 68);
        CartWheel(pen, -70, 58);
    }

    /// <summary>A wooden wheel that stands on the ground.</summary>
    public static void CartWheel(Pen pen, float x, float radius)
    {
        // Five full diameters, 36 degrees apart, make ten spokes. Each end mirrors the other
        // through the hub, which lies one radius above the ground.
        for (var spoke = 0; spoke < 5; spoke++)
        {
            var reach = Shape.Polar(radius - 8, spoke * 36 + 10);
            pen.Draw(Shape.Line(x - reach.X, -radius - reach.Y, x + reach.X, reach.Y - radius).Thick(7), Tone.Paper, Nib.Hair);
        }

        pen.Draw(Shape.Arc(x, -radius, radius - 6, radius - 6, 90, 450).Thick(13), Tone.Mid, Nib.Fine);
        pen.Circle(x, -radius, 12, Tone.Dark, Nib.Fine);
    }
}
