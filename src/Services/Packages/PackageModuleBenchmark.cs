namespace Vuvizivavu.GameServices.Benchmark;

/// <summary>A module whose flags and log level come from a <see cref="PackageModuleSettings{T}"/> record.</summary>
public abstract class PackageModuleBenchmark<TSettings> : PackageModule
    where TSettings : PackageModuleSettings<TSettings>, new()
{
    protected PackageModuleBenchmark() => Logger = LogUtils.ProvideLogger(this, PackageSettings.LogLevel);

    public TSettings PackageSettings { get; } = PreferenceSettings<TSettings>.LoadSettings();

    public override ILogger Logger { get; }

    public override bool AutoInit => PackageSettings.AutoInit;

    public override bool Enable => PackageSettings.Enable;
}

/// <summary>A module whose flags and log level come from a <see cref="PackageModuleSettings2{T}"/> record.</summary>
public abstract class PackageModuleBenchmark2<TSettings> : PackageModule
    where TSettings : PackageModuleSettings2<TSettings>, new()
{
    protected PackageModuleBenchmark2() => Logger = LogUtils.ProvideLogger(this, PackageSettings.LogLevel);

    public TSettings PackageSettings { get; } = SerializableSettings<TSettings>.LoadSettings();

    public override ILogger Logger { get; }

    public override bool AutoInit => PackageSettings.AutoInit;

    public override bool Enable => PackageSettings.Enable;
}
