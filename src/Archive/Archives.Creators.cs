/*
 * Maps archive interface types to the creators that build them, and turns a requested type and
 * base name into a new instance. The getters in Archives pass CreateArchive or CreateObjectArchive
 * as a delegate that runs when the registry holds no entry for the key, and both find their
 * creator through FindCreator. Registrations must therefore come before the first request for
 * their kind. Reset swaps in a fresh built-in table, which drops them.
 */
namespace Vuvizivavu.Archive;

public static partial class Archives
{
    private static Dictionary<Type, IArchiveCreator> Creators { get; set; } = BuiltInCreators();

    /// <summary>Adds an archive kind. <paramref name="creator"/> is given the archive's base name.</summary>
    public static void RegisterArchiveCreator(Type type, Func<string, IArchive?> creator)
    {
        if (IsCustomObjectKind(type))
            throw new InvalidOperationException("Please call 'DelegateArchiveCreator' instead.");

        // TryAdd leaves an existing creator in place, so a built-in kind such as IFileArchive
        // cannot be replaced here. RegisterObjectArchiveCreator assigns by index instead, and
        // there the last registration wins.
        if (!Creators.TryAdd(type, new CustomArchiveCreator(creator)))
            throw new InvalidOperationException($"ArchiveCreator of type {type.FullName} is already registered.");
    }

    /// <inheritdoc cref="RegisterArchiveCreator(Type, Func{string, IArchive})"/>
    public static void RegisterArchiveCreator<T>(Func<string, IArchive?> creator) where T : IArchive =>
        RegisterArchiveCreator(typeof(T), creator);

    /// <summary>Says how every <see cref="IObjectArchive{T}"/> opened from now on is named and serialised.</summary>
    public static void RegisterObjectArchiveCreator<T>(string extension, IObjectArchiveDelegate<T> @delegate) =>
        Creators[typeof(IObjectArchive<T>)] =
            new CustomArchiveCreator(archive => new CustomObjectArchive<T>(archive + extension, @delegate));

    private static Dictionary<Type, IArchiveCreator> BuiltInCreators() => new()
    {
        [typeof(IBinaryArchive<>)] = new BinaryArchiveCreator(),
        [typeof(IDataContractArchive<>)] = new DataContractArchiveCreator(),
        [typeof(IDataContractJsonArchive<>)] = new DcjArchiveCreator(),
        [typeof(IFileArchive)] = new FileArchiveCreator(),
        [typeof(IJsonArchive<>)] = new JsonArchiveCreator(),
        [typeof(IPreferenceArchive)] = new PreferenceArchiveCreator(),
        [typeof(ISqliteArchive)] = new SqliteArchiveCreator(),
        [typeof(IXmlArchive<>)] = new XmlArchiveCreator(),
    };

    /// <summary>
    /// A creator that answers null ends in an exception before Get can store a loader, so the next
    /// request tries again.
    /// </summary>
    private static T CreateArchive<T>(string fileName) where T : IArchive =>
        FindCreator(typeof(T)).CreateInstance<T>(fileName) ?? throw CreationFailed(fileName);

    private static T CreateObjectArchive<T, TGen>(string fileName) where T : IObjectArchive<TGen> =>
        FindCreator(typeof(T)) is IObjectArchiveCreator creator
            ? (T)creator.CreateObjectInstance<TGen>(fileName)
            : CreateArchive<T>(fileName);

    private static IArchiveCreator FindCreator(Type requested)
    {
        // IJsonArchive<int> is looked up as IJsonArchive<>, so one entry serves every element
        // type. IObjectArchive<int> is looked up as itself, because its extension and delegate are
        // registered for that element type alone.
        var isOpenKind = requested.IsGenericType && !IsCustomObjectKind(requested);
        return Creators.GetValueOrDefault(isOpenKind ? requested.GetGenericTypeDefinition() : requested)
            ?? throw new KeyNotFoundException($"{requested.FullName}'s creator not found.");
    }

    private static bool IsCustomObjectKind(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IObjectArchive<>);

    private static InvalidOperationException CreationFailed(string fileName) =>
        new($"Create instance for {fileName} failed.");
}
