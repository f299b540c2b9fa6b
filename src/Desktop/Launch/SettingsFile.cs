/*
 * Turns a JSON settings file into AppSettings in one pass that uses up the parsed object. The
 * constructor reads and parses the file, then the private Read asks a helper for each setting; the
 * helpers all end in Take, which removes the key from _unread. Whatever key is left afterwards is
 * one that no setting asked for, and is refused. The first problem found ends the reading with a
 * LaunchException made by Complaint.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Device.Consent;

namespace Purrloom.Desktop;

/// <summary>Reads the settings file. Its complaints name keys and places but never values, which may be secrets.</summary>
public sealed class SettingsFile
{
    private readonly string _path;
    /// <summary>
    /// Shrinks as settings are read, so an instance serves for one Read only: a second would find
    /// the keys gone and give defaults.
    /// </summary>
    private readonly JObject _unread;

    private SettingsFile(string path)
    {
        // Set before anything can fail, as Complaint quotes it, and made absolute because FilePath
        // resolves against its folder.
        _path = Path.GetFullPath(path);
        try
        {
            // An array or a bare value parses well but is no JObject, so the cast gives null. The
            // complaint thrown here is a LaunchException, which the handlers below let through.
            _unread = FieldJson.Parse(LocalFile.ReadText(path)) as JObject ?? throw Complaint("it is not a JSON object");
        }
        catch (JsonReaderException failure)
        {
            // Only the line number is passed on, as the parser's own message can quote text from
            // the file.
            throw Complaint($"it is not valid JSON (line {failure.LineNumber})");
        }
        catch (LocalFileException refusal)
        {
            throw Complaint(refusal.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Complaint(File.Exists(path) ? "it cannot be read" : "there is no such file");
        }
    }

    /// <exception cref="LaunchException">The file is missing, malformed, or has a key or value that means nothing.</exception>
    public static AppSettings Read(string path) => new SettingsFile(path).Read();

    private AppSettings Read()
    {
        var defaults = new AppSettings();
        var settings = new AppSettings
        {
            AppId = Text("appId") ?? defaults.AppId,
            AppVersion = Text("appVersion") ?? defaults.AppVersion,
            ContentServer = Server("contentServer"),
            Domain = Text("domain"),
            MediationServer = Server("mediationServer"),
            ConversionServer = Server("conversionServer"),
            RemoteConfig = Peek("remoteConfig")?.Contains("://") == true ? Server("remoteConfig") : FilePath("remoteConfig"),
            Network = Choice<NetworkSetting>("network"),
            Consent = Choice<ConsentSetting>("consent"),
            ConsentStatus = ChoiceOrNone<ConsentStatus>("consentStatus"),
            TcString = (string?)Take("tcString", JTokenType.String, "a text"),
            AdScript = FilePath("adScript"),
            Attribution = Take("attribution", JTokenType.Object, "an object")?.ToString(Formatting.None),
            Vibrator = Choice<VibratorSetting>("vibrator"),
            AccessCode = Text("accessCode"),
            DevKey = Text("devKey"),
            SupportAddress = Text("supportAddress"),
            StorePage = Text("storePage"),
            TermsUrl = Text("termsUrl"),
            PrivacyUrl = Text("privacyUrl"),
            Seed = WholeNumber("seed"),
            DrawAhead = (bool?)Take("drawAhead", JTokenType.Boolean, "true or false") ?? defaults.DrawAhead,
        };
        // "1.2.0" passes; "1..2" and "1." leave an empty piece and fail, as "1.2b" does for its
        // letter.
        if (!settings.AppVersion.Split('.').All(number => number.Length > 0 && number.All(char.IsAsciiDigit)))
            throw Complaint("\"appVersion\" must be digits and dots");
        // Must follow the reading of all settings: a key that nothing above takes is reported here
        // as unknown.
        return _unread.Properties().FirstOrDefault() is { } unknown
            ? throw Complaint($"there is no setting \"{unknown.Name}\"")
            : settings;
    }

    /// <summary>
    /// An absent key and a JSON null both give null. Types are not converted: a quoted "true" is
    /// refused where a boolean is due.
    /// </summary>
    private JToken? Take(string key, JTokenType type, string typeInWords)
    {
        var value = _unread[key];
        _unread.Remove(key);
        return value is null or { Type: JTokenType.Null } ? null
            : value.Type == type ? value : throw Complaint($"\"{key}\" must be {typeInWords}");
    }

    /// <summary>
    /// Leaves the key in place for Server or FilePath to take. A value that is not a text gives
    /// null here, and is refused by Take later.
    /// </summary>
    private string? Peek(string key) => (_unread[key] as JValue)?.Value as string;

    /// <summary>
    /// An empty text counts as absent, so an empty "appId" gives the default.
    /// </summary>
    private string? Text(string key) => (string?)Take(key, JTokenType.String, "a text") is { Length: > 0 } text ? text : null;

    /// <summary>
    /// 3000000000 fits a long but exceeds int.MaxValue, so it is refused; an integer beyond long
    /// arrives as another type and meets the same complaint.
    /// </summary>
    private int? WholeNumber(string key) => Take(key, JTokenType.Integer, "a whole number") switch
    {
        null => null,
        JValue { Value: long number and >= int.MinValue and <= int.MaxValue } => (int)number,
        _ => throw Complaint($"\"{key}\" is too large"),
    };

    /// <summary>A relative path starts at the settings file, so that an example folder works from anywhere.</summary>
    private string? FilePath(string key) => Text(key) switch
    {
        null => null,
        var path when path.Contains('\0') => throw Complaint($"\"{key}\" is not a path"),
        var path => Readable(key, Path.GetFullPath(path, Path.GetDirectoryName(_path)!)),
    };

    /// <summary>
    /// Refuses a path that names what can never be read whole, such as a folder, a pipe or a device. A file that is
    /// merely missing or unusable is named in the log when it is used, as it may yet appear or be mended.
    /// </summary>
    private string Readable(string key, string path)
    {
        try
        {
            // Read for its failure alone; the text is dropped.
            _ = LocalFile.ReadText(path);
        }
        catch (LocalFileException refusal)
        {
            throw Complaint($"\"{key}\" names a file that cannot be read: {refusal.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }

        return path;
    }

    private string? Server(string key)
    {
        var server = Text(key);
        // The text is returned as written, not as the parsed address.
        return server is null || (Uri.TryCreate(server, UriKind.Absolute, out var address) && Http.IsAllowed(address))
            ? server
            : throw Complaint($"\"{key}\" must be an https address, or an http address on this machine");
    }

    /// <summary>
    /// The fallback is the enum's lowest-valued member, so renumbering members can change the
    /// default.
    /// </summary>
    private T Choice<T>(string key)
        where T : struct, Enum => ChoiceOrNone<T>(key) ?? Enum.GetValues<T>()[0];

    private T? ChoiceOrNone<T>(string key)
        where T : struct, Enum
    {
        // A member called ReadOnly would be written readOnly. The match is exact, so other casings
        // are refused, and so are numbers, which Enum.Parse alone would accept.
        string[] names = [.. Enum.GetNames<T>().Select(name => char.ToLowerInvariant(name[0]) + name[1..])];
        return Text(key) switch
        {
            null => null,
            var chosen when names.Contains(chosen) => Enum.Parse<T>(chosen, ignoreCase: true),
            _ => throw Complaint($"\"{key}\" must be one of {string.Join(", ", names)}"),
        };
    }

    private LaunchException Complaint(string what) => new($"The settings file {_path} cannot be used: {what}.");
}
