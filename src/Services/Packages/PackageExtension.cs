namespace Vuvizivavu.GameServices.Benchmark;

/// <summary>A package attached to a module by its id, or standing alone when that id is null.</summary>
public abstract class PackageExtension : AbstractPackage, IPackageExtension
{
    public abstract string? PackageId { get; }
}

/// <summary>An extension whose flags and log level come from a settings record.</summary>
public abstract class PackageExtensionBenchmark<TSettings> : PackageExtension
    where TSettings : PackageExtensionSettings<TSettings>, new()
{
    protected PackageExtensionBenchmark() => Logger = LogUtils.ProvideLogger(this, ExtensionSettings.LogLevel);

    public TSettings ExtensionSettings { get; } = PreferenceSettings<TSettings>.LoadSettings();

    public override ILogger Logger { get; }

    public override bool AutoInit => ExtensionSettings.AutoInit;

    public override bool Enable => ExtensionSettings.Enable;
}
