using System.Reflection;
using Languages.Library.Utils;
using Purrloom.Engine;

namespace Languages.Library;

/// <summary>
/// Answers texts and pictures by key, from the game's tables and then from the extra sources. It finds the tables by
/// name, so that the library knows nothing of one game's keys and languages.
/// </summary>
public sealed class LocaleRuntime : IRuntime
{
    private const string FacadeName = "Languages.Generated.Locale";
    private const string RuntimeName = "Languages.Generated.LanguageRuntime";

    private readonly Type _facade;
    private readonly IRuntime _generated;

    internal LocaleRuntime(Type? facade)
    {
        var generated = facade?.Assembly.CreateInstance(RuntimeName)
            ?? throw new FileNotFoundException("Can't find class for name " + RuntimeName);
        (_facade, _generated) = (facade, (IRuntime)generated);
    }

    [ProcessWide("Found by reflection in the generated tables")]
    public static LocaleRuntime Instance => field ??= new LocaleRuntime(Type.GetType(FacadeName));

    public LocalLanguage GetDefaultLanguage() => _generated.GetDefaultLanguage();

    public string? FindProperty(string key) => FindProperty(key, forceConvertKey: false);

    /// <param name="forceConvertKey">The key is written as separate words.</param>
    public string? FindProperty(string key, bool forceConvertKey)
    {
        key = Spelled(key, forceConvertKey);
        return _generated.FindProperty(key) is { Length: > 0 } text ? text : GlobalState.Instance.GetExtraText(key);
    }

    public Sprite? FindPicture(string key) => FindPicture(key, forceConvertKey: false);

    public Sprite? FindPicture(string key, bool forceConvertKey)
    {
        key = Spelled(key, forceConvertKey);
        return _generated.FindPicture(key) ?? GlobalState.Instance.GetExtraSprite(key);
    }

    public string GetFormatLocale(string key, params string?[]? args) => GetFormatLocale(key, false, args);

    /// <summary>Calls the facade's method named by the key. The answer is empty if nothing knows the text.</summary>
    /// <exception cref="FormatException">An argument holds digits but is not a number.</exception>
    public string GetFormatLocale(string key, bool forceCovertKey, params string?[]? args)
    {
        key = Spelled(key, forceCovertKey);
        return CallFacade(key, args ?? []) is { Length: > 0 } text
            ? text
            : GlobalState.Instance.GetExtraText(key, args) ?? "";
    }

    private static string Spelled(string key, bool convert) => convert ? Formatter.ConvertToCamelCase(key) : key;

    private string? CallFacade(string name, string?[] args) =>
        _facade.GetMethod(name, BindingFlags.Public | BindingFlags.Static) is { } method
        && TextArguments.Convert(args, method.GetParameters()) is { } values
            ? method.Invoke(null, values)?.ToString()
            : null;
}
