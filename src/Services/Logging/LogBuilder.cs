using System.Reflection;

namespace Vuvizivavu.IO;

/// <summary>Makes a printer over some adapters, to become the default or a logger of its own.</summary>
public sealed class LogBuilder(INewBuilder builder) : IInstaller
{
    private bool _asyncMode;
    private int _logPriority = Log.Verbose;

    /// <summary>Chooses whether the adapters run on the logger thread instead of the calling one.</summary>
    public LogBuilder SetAsyncLogMode(bool asyncLog)
    {
        _asyncMode = asyncLog;
        return this;
    }

    /// <summary>Sets the lowest priority that is printed.</summary>
    public LogBuilder SetLogPriority(int priority)
    {
        _logPriority = priority;
        return this;
    }

    public void InstallAsDefault()
    {
        if (BuildOnly() is { } printer)
            LoggerObjects.InstallDefault(printer);
    }

    public ILogger BuildLogger() =>
        new LoggerImpl(BuildOnly() ?? throw new ArgumentException("Please configure at least one LogAdapter instance"));

    [Obsolete(Deprecation.OneDefaultPrinter)]
    public void Install() => InstallAsDefault();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    public void InstallCurrentAssemblyOnly() => InstallAsDefault();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    public void InstallAssemblies(params Assembly[] assemblies) => InstallAsDefault();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    public void InstallAssemblyFromType(Type type) => InstallAsDefault();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    public void InstallAssembliesFromTypes(params Type[] types) => InstallAsDefault();

    private LoggerPrinter? BuildOnly() => builder.Output() is { Length: > 0 } adapters
        ? new LoggerPrinter(adapters, _asyncMode) { LoggableLevel = _logPriority }
        : null;
}

internal sealed class ConfigBuilderImpl(ILogAdapter[]? adapters) : INewBuilder
{
    public ILogAdapter[]? Output() => adapters;
}
