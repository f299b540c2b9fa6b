namespace Vuvizivavu.GameServices;

/// <summary>
/// The process-wide registry: packages are registered once, started in that order, and found by the interfaces they
/// implement. Main thread only.
/// </summary>
public static partial class GameContext
{
    private static readonly OrderedDictionary<string, IPackageAPI> Packages = [];
    private static readonly OrderedDictionary<string, List<IPackageExtension>> PackageExtensions = [];
    private static readonly Dictionary<Type, IPackageAPI> Lookup = [];

    /// <summary>True from the moment <see cref="Initialize"/> begins.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>The modules and stand-alone extensions, in the order in which they start.</summary>
    internal static IReadOnlyList<IPackageAPI> RegisteredPackages => Packages.Values;

    /// <summary>The back-end domain, a host name without a scheme; null when none is set.</summary>
    public static string? Domain() => GameServiceSettings.LoadSettings().Domain;

    /// <summary>Adds a package or an extension. A package with a known id takes the place of the earlier one.</summary>
    public static void RegisterPackage(IPackageAPI api)
    {
        if (api is IPackageExtension { PackageId: { } moduleId } extension)
        {
            PackageExtensions.TryAdd(moduleId, []);
            PackageExtensions[moduleId].Add(extension);
        }
        else
        {
            Packages[api.Id] = api;
        }

        var name = api.GetType().Name;
        Log(api is IPackageExtension ? $"注册扩展包 [{name}]." : $"注册模块包[{name}].", LogLevel.Info);
    }

    public static void InitializeAutomatically()
    {
        Log("AutoInitialized", LogLevel.Info);
        Initialize();
    }

    /// <summary>Starts every package registered so far, once.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;

        // A copy, because a package may register others while it starts.
        foreach (var package in Packages.Values.ToArray())
            InitAuto(package);
    }

    /// <summary>Starts one package if its flags and the calling thread allow. A failure is only logged.</summary>
    public static void InitAuto(IPackageAPI? api)
    {
        if (api is null)
            return;

        var name = api.GetType().Name;
        if (!api.AutoInit)
        {
            Log($"[{name}] 未开启自动初始化. ", LogLevel.Warn);
        }
        else if (!api.Enable)
        {
            Log($"[{name}] 模块未启用. ", LogLevel.Warn);
        }
        else if (!NimbraSyncContext.IsNimbraThread)
        {
            var thread = Environment.CurrentManagedThreadId;
            Log($"[{name}] 未在主线程初始化或当前调用时机早于BeforeSplashScreen.当前线程Id:{thread}. ", LogLevel.Error);
        }
        else
        {
            Start(api);
        }
    }

    /// <summary>
    /// The first package, or else attached extension, that is a <typeparamref name="T"/>; null when none is. A package
    /// that is asked for before <see cref="Initialize"/> is started on the spot.
    /// </summary>
    public static T? Resolve<T>() where T : class
    {
        if (!Lookup.TryGetValue(typeof(T), out var found))
        {
            found = Packages.Values
                .Concat(PackageExtensions.Values.SelectMany(extensions => extensions))
                .FirstOrDefault(api => api is T);
            if (found is null)
                return null;

            Lookup[typeof(T)] = found;
        }

        if (!IsInitialized && found is not IPackageExtension { PackageId: not null })
            InitAuto(found);

        return (T)found;
    }

    /// <summary>A copy of the module's extensions, in registration order.</summary>
    public static List<IPackageExtension> GetPackageExtensions(IPackageAPI module) =>
        PackageExtensions.TryGetValue(module.Id, out var extensions) ? [.. extensions] : [];

    public static T? GetPackageExtension<T>(IPackageAPI module) where T : class =>
        GetPackageExtensions(module).OfType<T>().FirstOrDefault();

    internal static void Reset()
    {
        Packages.Clear();
        PackageExtensions.Clear();
        Lookup.Clear();
        IsInitialized = false;
        Context = null;
    }

    private static void Start(IPackageAPI api)
    {
        try
        {
            (api as IAPI)?.Init();
        }
        catch (Exception error)
        {
            Log($"[{api.GetType().Name}] 模块初始化报错. {error.Message}", LogLevel.Error);
        }
    }

    private static void Log(string text, LogLevel level) => GameServiceLogger.Default.Log(text, level);
}
