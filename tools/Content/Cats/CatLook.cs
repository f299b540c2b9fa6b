namespace Purrloom.Content.Cats;

/// <summary>The markings on a cat of the pictures, all drawn in ink.</summary>
internal enum Pattern { Plain, Tabby, Patched, Capped, Spotted, Pointed }

/// <summary>The face that a cat of the pictures makes.</summary>
internal enum Expression { Calm, Wide, Happy, Asleep, Wink, Meow, Blep, Sly }

/// <summary>What a secret cat wears.</summary>
internal enum Finery { None, TopHat, Bow, Crown, PartyHat, Glasses, Boater }

/// <summary>All that tells one cat from another in the same pose.</summary>
internal sealed record CatLook(Pattern Pattern, Expression Expression, Finery Finery = Finery.None)
{
    public static CatLook Roll(Dice dice, Pose pose, bool secret) => new(
        dice.Pick(Pattern.Plain, Pattern.Plain, Pattern.Tabby, Pattern.Tabby, Pattern.Patched, Pattern.Capped, Pattern.Spotted, Pattern.Pointed),
        dice.Pick(pose.Expressions),
        secret ? dice.Pick(Enum.GetValues<Finery>()[1..]) : Finery.None);
}
