namespace Purrloom.Content.Cats;

internal enum Coat { Plain, Tabby, Patched, Capped, Spotted, Pointed }

internal enum Mood { Calm, Wide, Happy, Asleep, Wink, Meow, Blep, Sly }

/// <summary>What a secret cat wears.</summary>
internal enum Finery { None, TopHat, Bow, Crown, PartyHat, Glasses, Boater }

/// <summary>All that tells one cat from another in the same pose.</summary>
internal sealed record CatLook(Coat Coat, Mood Mood, Finery Finery = Finery.None)
{
    public static CatLook Roll(Dice dice, Pose pose, bool secret) => new(
        dice.Pick(Coat.Plain, Coat.Plain, Coat.Tabby, Coat.Tabby, Coat.Patched, Coat.Capped, Coat.Spotted, Coat.Pointed),
        dice.Pick(pose.Moods),
        secret ? dice.Pick(Enum.GetValues<Finery>()[1..]) : Finery.None);
}
