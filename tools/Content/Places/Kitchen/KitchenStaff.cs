/*
 * Draws the kitchen's people and the tables they work or eat at. Cook picks something to hold and
 * passes it to Chef, which like Waiter enlarges a Folk figure by Indoors. The work tables place a
 * cook first and paint the furniture over the legs, and Feast and TeaTable share Dining, which
 * seats guests at both ends.
 */
namespace Purrloom.Content.Places.Kitchens;

/// <summary>Cooks, waiters and guests, and the tables that they are busy at.</summary>
internal static class KitchenStaff
{
    /// <summary>People look small beside indoor furniture at their outdoor size.</summary>
    private const float Indoors = 1.25f;

    public static void Cook(Pen pen) => Chef(pen, pen.Dice.Pick<Prop>(Spoon, Flipping, Tray, PipingBag));

    public static void Waiter(Pen pen)
    {
        // The empty callback is a hat that draws nothing, so the waiter goes bareheaded.
        using (pen.At(0, 0, Indoors))
            Folk.Figure(pen, Tray, hat: _ => { });
    }

    public static void Chef(Pen pen, Prop holding)
    {
        using (pen.At(0, 0, Indoors))
            Folk.Figure(pen, holding, Toque);
    }

    public static void WorkTable(Pen pen)
    {
        var width = pen.Dice.Range(380, 520);
        // The cook's offset grows with the table, which keeps the figure behind it at any width.
        // Baking must hold at least three entries for the slice below.
        if (pen.Dice.Chance(0.7f))
            pen.Put(pen.Dice.Spread(width * 0.3f), -66, Cook, flip: pen.Dice.Chance());
        Furniture.Table(pen, width, [.. Cookware.Tools, .. Cookware.Baking[..3]]);
    }

    public static void Island(Pen pen)
    {
        pen.Put(pen.Dice.Spread(120), -84, Cook, flip: pen.Dice.Chance());
        Furniture.Cupboard(pen, pen.Dice.Pick(400, 540), [.. Cookware.Tools, .. Cookware.Pans, Cookware.PlateTower]);
    }

    public static void Feast(Pen pen) => Dining(pen, pen.Dice.Range(440, 560), Cookware.Dishes);

    public static void TeaTable(Pen pen) =>
        Dining(pen, 230, [Housewares.Teapot, Housewares.Cups, Food.Cupcake, Food.Cake, Housewares.Vase]);

    public static void PipingBag(Pen pen) => pen.Path("M-14,-18 Q14,-24 50,-2 Q14,20 -14,10 L-26,16 V-24Z", Tone.Paper, Nib.Fine);

    private static void Dining(Pen pen, float width, Prop[] dishes)
    {
        Furniture.Table(pen, width, dishes, cloth: true);
        foreach (var side in new[] { -1, 1 })
        {
            // Sets each chair 66 beyond the table's end and shifts both 14 to the right. A tea
            // table 230 wide has them at -167 and 195.
            var x = side * (width / 2 + 66) + 14;
            pen.Put(x, 6, Street.Chair, Indoors, side > 0);
            if (pen.Dice.Chance(0.65f))
                pen.Put(x, 8, Folk.Sitter, Indoors, side > 0);
            else
                pen.Ledge(x, -76, 150);
        }
    }

    private static void Toque(Pen pen)
    {
        pen.Puff(0, -58, 32, 19, bump: 26);
        pen.Path("M-25,-48 H25 L27,-18 Q0,-24 -27,-18Z").Hatch(13, 90);
    }

    private static void Spoon(Pen pen)
    {
        // A utensil is drawn hanging down, so the turn of 200 points its head upwards from the
        // hand. Kinds 0 to 3 leave out the netted disc.
        using (pen.At(-4, 16, 0.8f, 200))
            KitchenHangings.Utensil(pen, pen.Dice.Int(0, 3));
    }

    private static void Flipping(Pen pen)
    {
        pen.Tube("M-6,2 L30,-8", 8, Tone.Dark);
        pen.Path("M26,-18 H90 L82,-2 H34Z", Tone.Dark);
        pen.Tube("M38,-72 Q58,-92 82,-76", 9, Tone.Light);
        pen.Line("M48,-30 v-20 M68,-30 v-24", Nib.Hair);
    }

    private static void Tray(Pen pen)
    {
        pen.Put(24, -10, pen.Dice.Pick(Cookware.Dishes), 0.68f);
        pen.Round(-18, -12, 88, 7, 3, Tone.Mid, Nib.Fine);
    }
}
