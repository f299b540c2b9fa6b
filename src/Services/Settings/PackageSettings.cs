namespace Vuvizivavu.GameServices;

/// <summary>The record of a module: whether it starts, and how much it logs.</summary>
public abstract class PackageModuleSettings<T> : PreferenceSettings<T> where T : PackageModuleSettings<T>, new()
{
    public virtual bool AutoInit { get; set; } = true;

    public virtual bool Enable { get; set; } = true;

    public virtual LogLevel LogLevel { get; set; } = LogLevels.Default;

    /// <summary>Means what the module makes of it.</summary>
    public virtual bool Debug { get; set; }

    public override string ToString() =>
        $"AutoInit: {AutoInit}\n Enable: {Enable}\nLogLevel: {LogLevel}\n Debug: {Debug}";
}

/// <summary>The record of a module, as plain data.</summary>
public abstract class PackageModuleSettings2<T> : SerializableSettings<T> where T : PackageModuleSettings2<T>, new()
{
    public bool AutoInit { get; set; } = true;

    public bool Enable { get; set; } = true;

    public LogLevel LogLevel { get; set; } = LogLevels.Default;

    /// <summary>Means what the module makes of it.</summary>
    public bool Debug { get; set; }

    public override string ToString() =>
        $"AutoInit: {AutoInit}\n Enable: {Enable}\nLogLevel: {LogLevel}\n Debug: {Debug}";
}

/// <summary>The record of an extension.</summary>
public abstract class PackageExtensionSettings<T> : PreferenceSettings<T> where T : PackageExtensionSettings<T>, new()
{
    public bool AutoInit { get; set; } = true;

    public bool Enable { get; set; } = true;

    public LogLevel LogLevel { get; set; } = LogLevels.Default;
}

/// <summary>The record of a service. It lives inside its module's record, not in the store.</summary>
public abstract class PackageServiceSettings<T> : IVerifiable where T : PackageServiceSettings<T>
{
    public virtual bool Enable { get; set; } = true;

    public virtual bool IsValid() => true;
}
