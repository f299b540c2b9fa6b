/*
 * Dresses the shared Folk figures as railway staff and passengers. Staff are made by handing
 * Folk.Figure small drawing callbacks for the hat and for what is held, and PeakedCap serves
 * several of them. Passengers add luggage by drawing it before the figure, to lie behind, or after
 * it, to lie in front.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>Those who work the railway, and those who wait for it.</summary>
internal static class Railfolk
{
    /// <summary>
    /// Traveller appears twice, to come up more often than the others in an even pick.
    /// </summary>
    public static Prop[] Passengers { get; } = [Traveller, Traveller, Hiker, Folk.Child, Folk.Stroller, Folk.Person];

    public static void Driver(Pen pen) => Folk.Figure(pen, _ => { }, PeakedCap);

    public static void Porter(Pen pen) => Folk.Figure(pen, _ => { }, hat => hat.Round(-22, -52, 44, 28, 6, Tone.Dark));

    public static void Guard(Pen pen) => Folk.Figure(pen, hat: PeakedCap, holding: flag =>
    {
        flag.Path("M10,-110 q30,-12 62,6 l-6,46 q-30,-16 -62,-6Z", Tone.Mid);
        flag.Line(-2, 14, 10, -112, Nib.Bold);
    });

    public static void Platelayer(Pen pen) => Folk.Figure(pen, hat: PeakedCap, holding: shovel =>
    {
        shovel.Tube("M-4,-30 L14,80", 8, Tone.Light);
        shovel.Path("M-6,76 l40,-6 l4,36 q-12,22 -38,6Z", Tone.Mid);
    });

    public static void Traveller(Pen pen)
    {
        Folk.Person(pen);
        pen.Put(-44, -6, pen.Dice.Pick<Prop>(Goods.Suitcase, Luggage.CarpetBag), 0.8f);
    }

    public static void Hiker(Pen pen)
    {
        // The pack and bedroll come before the figure, so that the body overlaps them.
        pen.Round(-78, -176, 60, 100, 20, Tone.Light).Shaded();
        pen.Circle(-54, -190, 20).Pen.Circle(-54, -190, 8, Tone.Mid, Nib.Hair);
        Folk.Figure(pen, stick => stick.Tube("M0,-24 L10,118", 7, Tone.Mid));
    }

    /// <summary>A teacher, and a class in a line behind.</summary>
    public static void SchoolOuting(Pen pen)
    {
        // Places five children, from -270 to 114 in steps of 96, which leaves room for the adult
        // at 240.
        for (var x = -270; x < 200; x += 96)
            pen.Put(x, pen.Dice.Spread(8), Folk.Child);
        pen.Put(240, 0, Folk.Stroller);
    }

    private static void PeakedCap(Pen pen)
    {
        pen.Path("M-30,-16 L-36,-44 Q0,-54 36,-46 L30,-22 Q46,-18 48,-10 Q10,-20 -30,-16Z", Tone.Dark);
        pen.Circle(12, -35, 6, Tone.Paper, Nib.Hair);
    }
}
