namespace Vuvizivavu.GameServices.Annotation;

// These describe the properties of settings records to editing tools. The running game never reads them.

/// <summary>Asks for the property to be shown.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoDrawAttribute : Attribute
{
    public string? Display { get; set; }

    public int CategoryId { get; set; }

    /// <summary>Shows the members of the value one by one.</summary>
    public bool Destruct { get; set; }

    public bool Editable { get; set; } = true;
}

/// <summary>Opens a group of properties.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CategoryAttribute(string? category = null) : Attribute
{
    public string? Category { get; } = category;

    public int Id { get; set; }

    public bool Boxable { get; set; } = true;
}

/// <summary>Asks for the property to be written into the provider although it is not plain data.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ForceGenerationAttribute : Attribute
{
    public bool NotNull { get; set; } = true;
}

/// <summary>A help text shown beside the property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class HelpBoxAttribute(string helpInfo) : Attribute
{
    public string HelpInfo { get; } = helpInfo;
}
