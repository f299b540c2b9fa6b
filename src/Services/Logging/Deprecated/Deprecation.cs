namespace Vuvizivavu.IO;

internal static class Deprecation
{
    public const string UseBuilder = "Use Log.Builder.";
    public const string OneDefaultPrinter = "There is one default printer for the process: use InstallAsDefault.";
}

/// <summary>Fills a list of adapters.</summary>
[Obsolete(Deprecation.UseBuilder)]
public delegate void Generator(List<ILogAdapter> adapters);

/// <summary>Chose adapters by platform.</summary>
[Obsolete(Deprecation.UseBuilder)]
public interface IBuilder
{
    IBuilder WhenAndroid(Generator generator);

    IBuilder WhenIOS(Generator generator);

    IBuilder WhenEditor(Generator generator);

    IBuilder Any(Generator generator);

    IBuilder Else(Generator generator);
}

/// <summary>Configured a library's logging through an <see cref="IBuilder"/>.</summary>
[Obsolete(Deprecation.UseBuilder)]
public interface IApiLogProvider
{
    void Provide(IBuilder builder);
}

/// <summary>Kept so that old callers compile; it does nothing.</summary>
[Obsolete("Implement ILogAdapter.")]
public sealed class LogAdapterDelegate;

/// <summary>Kept so that old callers compile; it does nothing.</summary>
[Obsolete("Use LogCatAdapter2.")]
public sealed class LogCatAdapter;
