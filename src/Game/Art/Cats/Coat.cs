using Purrloom.Engine;

namespace Purrloom.Game.Art;

internal enum Markings
{
    /// <summary>Stripes on the brow, cheeks, flanks and tail.</summary>
    Tabby,

    /// <summary>A white blaze, bib and socks.</summary>
    Bib,

    /// <summary>A ginger patch on one side and a dark one on the other.</summary>
    Calico,
}

/// <summary>The colours of a cat.</summary>
internal sealed record Coat(Color Fur, Color Marks, Markings Markings)
{
    public static Coat Ginger { get; } = new(Color.Hex(0xFBA85C), Color.Hex(0xE67A33), Markings.Tabby);

    public static Coat Smoke { get; } = new(Color.Hex(0xADA5A3), Color.Hex(0x867C7B), Markings.Bib);

    public static Coat Calico { get; } = new(Color.Hex(0xFFFAF0), Color.Hex(0x7D6254), Markings.Calico);

    public static Coat Silver { get; } = new(Color.Hex(0xDDD6D0), Color.Hex(0xA0958F), Markings.Tabby);
}

/// <summary>The look on a cat's face.</summary>
internal enum Mood
{
    Curious,
    Content,
    Joyful,
    Asleep,
    Sad,
    Smitten,
}
