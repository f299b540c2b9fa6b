namespace Vuvizivavu.GameServices;

/// <summary>A package's identity, and the flags that decide whether the registry starts it.</summary>
public interface IPackageAPI
{
    bool AutoInit { get; }

    bool Enable { get; }

    string Id { get; }
}

/// <summary>Something that the registry can start.</summary>
public interface IAPI
{
    void Init();
}

/// <summary>Tells how far a start has come.</summary>
public interface IStatus
{
    Status CurrentStatus { get; }
}

/// <summary>Lets callers wait for the end of a package's start.</summary>
public interface IAwaitInit
{
    Task<InitResult> InitTask { get; }
}

/// <summary>A package that starts after the module it belongs to.</summary>
public interface IPackageExtension : IPackageAPI, IAPI
{
    /// <summary>The id of the module; null, and only null, makes the extension stand alone.</summary>
    string? PackageId { get; }
}

/// <summary>A package that owns extensions.</summary>
public interface IPackageModule
{
    T? GetExtension<T>() where T : class;
}

/// <summary>A part of a module, started by that module.</summary>
public interface IService
{
    bool Enable { get; }

    void Init();
}
