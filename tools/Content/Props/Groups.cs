namespace Purrloom.Content.Props;

/// <summary>Props made of other props. Things left in groups look put down by somebody; singly, they look spilt.</summary>
internal static class Groups
{
    /// <summary>Two or three things side by side, and one or two in front of them.</summary>
    public static Prop Huddle(IReadOnlyList<Prop> things) => pen =>
    {
        var (deck, behind) = (pen.Dice.Deck(things), pen.Dice.Int(2, 3));
        foreach (var (count, y) in new[] { (behind, -22), (behind - 1, 12) })
        {
            for (var i = 0; i < count; i++)
                pen.Put((i - (count - 1) / 2f) * 112, y + pen.Dice.Spread(6), deck.Deal(), flip: pen.Dice.Chance());
        }
    };

    /// <summary>Two people face to face.</summary>
    public static Prop Chat(IReadOnlyList<Prop> people) => pen =>
    {
        var deck = pen.Dice.Deck(people);
        pen.Put(-78, -6, deck.Deal());
        pen.Put(78, 0, deck.Deal(), flip: true);
    };
}
