using System.Reflection;

namespace Vuvizivavu.IO;

/// <summary>Supplies the adapters of a <see cref="LogBuilder"/>.</summary>
public interface INewBuilder
{
    ILogAdapter[]? Output();
}

/// <summary>The last step of building.</summary>
public interface IInstaller
{
    [Obsolete(Deprecation.OneDefaultPrinter)]
    void Install();

    /// <summary>Makes <see cref="Log"/> write to these adapters; without any, nothing changes.</summary>
    void InstallAsDefault();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    void InstallCurrentAssemblyOnly();

    [Obsolete(Deprecation.OneDefaultPrinter)]
    void InstallAssemblies(params Assembly[] assemblies);

    ILogger BuildLogger();
}

/// <summary>An application's own adapter.</summary>
public interface ICustomLoggerBuilder
{
    ILogAdapter Provide();
}

/// <summary>An application's own output for a format.</summary>
public interface ICustomLogStrategyProvider
{
    ILogStrategy Provide();
}
