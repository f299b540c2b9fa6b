namespace Vuvizivavu.Experiment;

/// <summary>An experiment whose group is the variant that the remote-config values match.</summary>
public sealed class RemoteExpConfig : BasicExperimentConfig
{
    /// <summary>In the order of their groups.</summary>
    public List<VariantInfo>? variantInfos;

    public override bool Check() =>
        base.Check()
        && variantInfos is [{ Arguments.Count: > 0 and var count }, ..]
        && variantInfos.TrueForAll(variant => HasGroup(variant) && variant.Arguments?.Count == count);

    public override string ToString() => "variantInfos: " + string.Join(",", variantInfos ?? []);

    private static bool HasGroup(VariantInfo variant)
    {
        if (variant.Group != ExperimentGroup.Invalidate)
            return true;

        Logger.Error(
            "After version v2.0.1, the `ExperimentGroup.Benchmark` has been deleted. If this error occurs, please " +
            "reconfigure the remote configuration experiment and try to run it again");
        return false;
    }
}

/// <summary>The remote-config values that make up one group.</summary>
public sealed class VariantInfo(ExperimentGroup group, List<Argument>? arguments)
{
    public ExperimentGroup Group { get; } = group;

    public List<Argument>? Arguments { get; } = arguments;

    public override string ToString() => $"{Group} [{string.Join("; ", Arguments ?? [])}]";
}

/// <summary>A remote-config key and a value of it.</summary>
public sealed record Argument(string K, string? V)
{
    public override int GetHashCode() => unchecked(((K?.GetHashCode() ?? 0) * 397) ^ (V?.GetHashCode() ?? 0));

    public override string ToString() => $"key: {K}, value: {V}";
}
