/*
 * Sorts counts into plural categories and gives each its text: digits for the first three,
 * lower-case words for the others, and an exception for an undefined value.
 */
namespace Languages.Library;

/// <summary>The categories into which languages sort counts.</summary>
public enum Plurals
{
    Zero,
    One,
    Two,
    Few,
    Many,
    Other,
}

public static class PluralsExtension
{
    public static string ToDesc(this Plurals plurals) => plurals switch
    {
        Plurals.Zero => "0",
        Plurals.One => "1",
        Plurals.Two => "2",
        Plurals.Few => "few",
        Plurals.Many => "many",
        Plurals.Other => "other",
        _ => throw new ArgumentOutOfRangeException(nameof(plurals), plurals, null),
    };
}
