namespace Kalder.Core;

/// <summary>Describes an element for the API documentation. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DocumentAttribute(string description) : Attribute
{
    public string Description { get; } = description;

    public bool IsInternal { get; set; }
}

/// <summary>Marks an interface as part of the framework's public API.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class APIAttribute : Attribute;
