/*
 * Holds the table of shops and draws one as the ground floor of a house. TownPlanner deals a shop
 * from the table and hands its Front to the house as a callback. Front places the door on a random
 * side and gives the rest of the width to a window with two shelves of wares.
 */
namespace Purrloom.Content.Places.Townscape;

/// <summary>A kind of shop: its name, what fills its window, and what stands on the pavement outside.</summary>
internal sealed record Shop(string Name, Prop[] Wares, Prop[] Outside)
{
    public static Shop[] All { get; } =
    [
        new("BAKERY", [Food.Loaf, Food.Baguettes, Food.Pie], [Goods.Sack, TownProps.Chalkboard]),
        new("FLOWERS", [Housewares.Vase, Plants.Potted], [Plants.Potted, Plants.Planter]),
        new("BOOKS", [Housewares.Books, Housewares.BookPile], [Goods.Carton, Housewares.BookPile]),
        new("FRESH FISH", [Food.Fish], [Goods.Barrel, Goods.Bucket]),
        new("TEA ROOM", [Housewares.Teapot, Housewares.Cups, Food.Cupcake], [TownProps.Chalkboard, Plants.Potted]),
        new("GROCER", [.. Housewares.Pantry, Food.FruitBowl], [Goods.FruitCrate, Goods.Basket]),
        new("CAKES", [Food.Cake, Food.Cupcake, Food.Pie], [Plants.Potted, TownProps.Chalkboard]),
        new("DAIRY", [Food.Cheese, Housewares.Jug, Housewares.Bottle], [Goods.Churn, Goods.Crate]),
        new("ANTIQUES", [Housewares.MantelClock, Housewares.Lamp, Housewares.Plate], [Goods.Suitcase, Street.Chair]),
        new("JAM & HONEY", [Housewares.Jar], [Goods.Basket, Plants.EmptyPot]),
    ];

    /// <summary>Draws the shop as the ground floor of a house.</summary>
    public void Front(Pen pen, float width)
    {
        // For width 400 and side 1, half is 186, the door spans 78 to 170 and the window -170 to
        // 58. The gap between them is 20 at any width. The window vanishes unless half exceeds 72.
        var (half, side) = (width / 2 - 14, pen.Dice.Sign());
        pen.Rect(-half, -250, 2 * half, 250, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        pen.Put(side * (half - 62), 0, Door);

        float middle = -side * 56, reach = half - 72;
        pen.Rect(middle - reach, -40, 2 * reach, 28, Tone.Pale, Nib.Hair);
        pen.Rect(middle - reach, -232, 2 * reach, 176, Tone.Light).With(() =>
        {
            pen.Row(middle - reach + 4, middle + reach - 4, -142, Wares, headroom: 56, scale: 0.7f);
            pen.Rect(middle - reach, -142, 2 * reach, 7, Tone.Paper, Nib.Hair);
            // Comes between the two rows, so the lower wares stand in front of whatever perches
            // here.
            pen.Perch(middle + pen.Dice.Spread(reach * 0.4f), -56, 2 * reach, 140);
            pen.Row(middle - reach + 4, middle + reach - 4, -58, Wares, headroom: 72, scale: 0.85f);
        });
        pen.Round(middle - reach - 8, -58, 2 * reach + 16, 12, 3);

        // The awning hangs from -256 and the name board, drawn next, reaches down to -252, so the
        // board covers its top edge.
        if (pen.Dice.Chance(0.75f))
            pen.Put(0, -256, awning => Joinery.Awning(awning, 2 * half, 30));
        pen.Round(-half - 4, -308, 2 * half + 8, 56, 8);
        pen.Line(Shape.Round(4 - half, -301, 2 * half - 8, 42, 5), Nib.Hair, 0.6f);
        pen.Text(Name, 0, -280, 26, 2 * half - 60);
        pen.Ledge(pen.Dice.Spread(half * 0.7f), -308);
        // Stands on the window's side, away from the door, and 26 below the house line so that it
        // is on the pavement.
        pen.Put(-side * (half - 44), 26, pen.Dice.Pick(Outside), 0.8f);
    }

    /// <summary>
    /// Drawn about the middle of the doorstep, so Front can place it with a single Put.
    /// </summary>
    private static void Door(Pen pen)
    {
        pen.Rect(-46, -214, 92, 214, Tone.Pale);
        pen.Rect(-33, -198, 66, 106, Tone.Mid, Nib.Fine).Glint();
        pen.Rect(-33, -68, 66, 50, Tone.Pale, Nib.Hair);
        pen.Round(-26, -146, 52, 24, 4, Tone.Paper, Nib.Hair);
        pen.Text("OPEN", 0, -134, 11, 40);
        pen.Dot(34, -80, 5);
        pen.Perch(0, 4);
    }
}
