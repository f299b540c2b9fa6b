namespace NimbraMediation.Core.Annotation;

/// <summary>One flag of a network for each target operating system.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MatchKeys(bool android, bool iOS) : Attribute
{
    public bool Android { get; } = android;

    public bool IOS { get; } = iOS;
}

/// <summary>How start-up treats a network.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class PlatformConfigurationAttribute(bool initSucceedRequired) : Attribute
{
    /// <summary>Start-up waits for the network's answer and counts it as started only on success.</summary>
    public bool InitSucceedRequired { get; } = initSucceedRequired;
}

/// <summary>Marks a contract between the SDK's layers.</summary>
[AttributeUsage(AttributeTargets.Interface)]
internal sealed class ProtocolAttribute : Attribute;
