/*
 * Draws the people who work the farm, and the scarecrow, as props with the ground at y 0. Standing
 * figures come from Folk.Figure, which is handed a hat and a callback that draws what the hand
 * holds; the group scenes add animals, furniture and goods, placed from back to front. StrawHat is
 * shared by the figures and the scarecrow.
 */
namespace Purrloom.Content.Places.Farmland;

internal static class Farmhands
{
    public static Prop[] All { get; } = [Farmer, Feeder, Carrier, Folk.Child];

    public static void Farmer(Pen pen) => Folk.Figure(pen, hat: StrawHat, holding: hand =>
    {
        hand.Tube("M0,118 V-70", 7, Tone.Light);
        // One of two tool heads, a three-pronged fork or a curved blade. Both meet the shaft at
        // its top, y -70, so a new head should do so too.
        hand.Line(hand.Dice.Pick("M-20,-124 V-86 Q0,-60 20,-86 V-124 M0,-128 V-70", "M0,-70 C-4,-130 44,-126 34,-88"), Nib.Bold);
    });

    public static void Carrier(Pen pen) => Folk.Figure(pen, hat: StrawHat, holding: hand =>
        hand.Put(22, 22, hand.Dice.Pick<Prop>(Produce.Pumpkin, Creatures.Hen, Produce.FruitTray), 0.8f));

    /// <summary>Somebody throwing grain to the hens.</summary>
    public static void Feeder(Pen pen)
    {
        pen.Put(-70, -10, feeder => Folk.Figure(feeder, hand => hand.Put(4, 50, Goods.Bucket, 0.55f)));
        pen.Over(Shape.Oval(60, 0, 70, 16)).Speckle(14);
        pen.Put(60, -14, Creatures.Hen, flip: true);
        pen.Put(130, 6, Creatures.Hen, flip: true);
    }

    public static void Milking(Pen pen)
    {
        pen.Put(40, -14, Livestock.Cow);
        pen.Put(-130, 4, Street.Chair);
        pen.Put(-130, 6, Folk.Sitter);
        pen.Put(-10, 8, Goods.Bucket, 0.6f);
    }

    public static void Picker(Pen pen)
    {
        pen.Put(30, -20, Plants.FruitTree);
        pen.Put(-90, 0, ladder => Goods.Ladder(ladder, 300));
        // Stands 120 up the ladder, so it must be drawn after both the tree and the ladder.
        pen.Put(-72, -120, picker => Folk.Figure(picker, Produce.Apple, StrawHat));
        pen.Put(110, 10, Goods.FruitCrate);
    }

    /// <summary>The reapers' lunch, on a cloth.</summary>
    public static void Lunch(Pen pen)
    {
        foreach (var side in new[] { -1, 1 })
        {
            pen.Put(side * 230, -50, Crops.Bale, 0.8f);
            pen.Put(side * 210, -40, Folk.Sitter, flip: side > 0);
        }

        using (pen.OnTop(-190, 20))
            pen.Rect(0, -200, 290, 200).Gingham(30);
        pen.Put(50, -40, Goods.Basket, 0.8f);
        pen.Row(-150, 110, 4, [Food.Loaf, Food.Cheese, Housewares.Jug, Food.Pie], scale: 0.8f);
    }

    public static void Scarecrow(Pen pen)
    {
        pen.Tube("M0,0 V-240", 13, Tone.Mid);
        // Straw at the cuffs and hem goes first, so that the coat covers its inner ends.
        pen.BothSides(() => pen.Line("M-112,-218 l-26,-14 m26,16 h-30 m30,2 l-26,14 M-24,-110 l-10,28 m20,-28 l-2,30"));
        pen.Path("M-116,-236 H116 V-198 H40 L50,-104 L24,-114 L4,-100 L-20,-114 L-48,-102 L-40,-198 H-116Z", Tone.Pale).Gingham(13);
        pen.Rect(6, -166, 28, 28, Tone.Dark, Nib.Hair);
        pen.Ledge(-88, -236, 140);
        pen.Put(92, -236, Creatures.Bird, flip: true);
        // Moves the origin to the middle of the head and tilts it until the method ends, so the
        // face and hat lean together. Body parts must be drawn above this line.
        using var head = pen.At(0, -266, turn: 8);
        pen.Circle(0, 0, 33, Tone.Light);
        pen.Line("M-18,-6 l10,10 m0,-10 l-10,10 M8,-6 l10,10 m0,-10 l-10,10 M-16,14 q16,14 32,0");
        StrawHat(pen);
    }

    public static void StrawHat(Pen pen)
    {
        // Set out about the middle of a head, with the brim 21 above it.
        pen.Oval(0, -21, 54, 11, Tone.Pale);
        pen.Path("M-27,-23 L-21,-52 Q0,-58 21,-52 L27,-23 Q0,-17 -27,-23Z", Tone.Pale).Net(9).Shaded(0, 8, Tone.Dark);
    }
}
