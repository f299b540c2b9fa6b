using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Purrloom.Engine;

public enum FontFace
{
    /// <summary>Round and bold: the game's own lettering.</summary>
    Display,

    /// <summary>Narrower and lighter, for long reading and the debug console.</summary>
    Plain,
}

/// <summary>Chooses among the system's fonts, character by character. Main thread only.</summary>
public static class Fonts
{
    internal const string Lettering = "Comfortaa";

    [ProcessWide("The system's fonts, which stay as they are while the game runs")]
    private static readonly Dictionary<(string Family, FontFace Face), LoadedFont?> ByFamily = [];
    [ProcessWide("Chosen among the system's fonts, by all that the choice depends on")]
    private static readonly Dictionary<(int Character, FontFace Face, SystemLanguage Language), LoadedFont> ByCharacter = [];

    /// <summary>Decides whose forms the characters take that Chinese, Japanese and Korean share.</summary>
    public static SystemLanguage Language
    {
        get;
        set
        {
            // The same text may be drawn in other faces.
            field = value;
            Stage.Invalidate();
        }
    }

    /// <summary>Whether the system has any font at all.</summary>
    public static bool AreInstalled => SKFontManager.Default.FontFamilyCount > 0;

    private static string HanFamily => Language switch
    {
        SystemLanguage.Japanese => "Noto Sans CJK JP",
        SystemLanguage.Korean => "Noto Sans CJK KR",
        SystemLanguage.ChineseTraditional => "Noto Sans CJK TC",
        _ => "Noto Sans CJK SC",
    };

    /// <summary>Whether a character leans on the one before it, and so must share its font.</summary>
    internal static bool IsAttached(Rune character) => Rune.GetUnicodeCategory(character)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    internal static LoadedFont For(Rune character, FontFace face)
    {
        var key = (character.Value, face, Language);
        if (!ByCharacter.TryGetValue(key, out var font))
            ByCharacter[key] = font = Choose(character.Value, face);
        return font;
    }

    private static LoadedFont Choose(int character, FontFace face)
    {
        ReadOnlySpan<string> favourites = [Lettering, "Noto Sans", "Noto Sans Thai", HanFamily, "Noto Sans Symbols2"];
        foreach (var family in face == FontFace.Display ? favourites : favourites[1..])
        {
            if (Load(family, face) is { } font && font.Has(character))
                return font;
        }

        var anyMatch = SKFontManager.Default.MatchCharacter(null, StyleOf(face), null, character);
        return (anyMatch is null ? null : Load(anyMatch.FamilyName, face))
            ?? (ByFamily[("", face)] = ByFamily.GetValueOrDefault(("", face)) ?? new LoadedFont(SKTypeface.Default));
    }

    private static LoadedFont? Load(string family, FontFace face)
    {
        if (!ByFamily.TryGetValue((family, face), out var font))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, StyleOf(face));
            ByFamily[(family, face)] = font = typeface is null ? null : new LoadedFont(typeface);
        }

        return font;
    }

    private static SKFontStyle StyleOf(FontFace face) => face == FontFace.Display ? SKFontStyle.Bold : SKFontStyle.Normal;
}

/// <summary>One typeface, as both the shaper and the canvas know it.</summary>
internal sealed class LoadedFont
{
    /// <summary>The shaper's units for one em.</summary>
    public const int Em = 2048;

    public LoadedFont(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(Em, Em);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    /// <summary>Comfortaa's bold is no heavier than the other faces' regular, and is thickened to match.</summary>
    public bool IsSlender => Typeface.FamilyName == Fonts.Lettering;

    public Font Shaper { get; }

    public bool Has(int character) => Shaper.TryGetNominalGlyph(character, out _);
}
