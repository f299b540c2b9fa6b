namespace Vuvizivavu.Archive;

/// <summary>Indexes a column. Columns that give the same name share one index, in their declared order.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class IndexedAttribute(string? name = null) : Attribute
{
    public string? Name => name;

    public bool Unique { get; init; }
}
