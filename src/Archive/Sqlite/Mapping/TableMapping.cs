/*
 * Finds a record type's table name, columns and indexes by reflection and keeps the result for the
 * life of the process. Of is the way in, since the constructor is private. DBConnectionImpl takes
 * names and columns from the mapping to write its statements, and ToRecord turns result rows back
 * into records. A mapping is not changed after construction, so threads can share it.
 */
using System.Collections.Concurrent;
using System.ComponentModel.DataAnnotations.Schema;
using System.Reflection;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>The table that holds one record type.</summary>
internal sealed class TableMapping
{
    [ProcessWide("Found by reflection, and a type does not change")]
    private static readonly ConcurrentDictionary<Type, TableMapping> ByType = [];

    private readonly Type _type;
    private readonly Dictionary<string, ColumnMapping> _columnsByName;

    private TableMapping(Type type)
    {
        _type = type;
        // A derived record type does not take over the table name given to its base.
        Name = type.GetCustomAttribute<TableAttribute>(inherit: false)?.Name ?? type.Name;
        // Reflection promises no order of members, so they are sorted by metadata token, which
        // puts fields before properties. Indexes over several columns follow this order.
        Columns =
        [
            .. type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
                .Where(IsMapped)
                .OrderBy(member => member.MetadataToken)
                .Select(member => new ColumnMapping(member)),
        ];
        // Throws if two column names differ only in case, since SQLite would take them for one
        // column.
        _columnsByName = Columns.ToDictionary(column => column.Name, StringComparer.OrdinalIgnoreCase);
    }

    public string Name { get; }

    public string Quoted => Sql.Quote(Name);

    public IReadOnlyList<ColumnMapping> Columns { get; }

    public ColumnMapping PrimaryKey => Columns.FirstOrDefault(column => column.IsKey)
        ?? throw new NotSupportedException($"The table {Name} has no primary key.");

    /// <summary>
    /// An unnamed index on Score in the table Player is called Player_Score. Members that share a
    /// name form one index, unique as soon as one of them asks for it.
    /// </summary>
    public IEnumerable<(string Name, string[] Columns, bool IsUnique)> Indexes =>
        from column in Columns
        where column.Index is not null
        group column by column.Index!.Name ?? $"{Name}_{column.Name}" into index
        select (index.Key, index.Select(c => c.Name).ToArray(), index.Any(c => c.Index!.Unique));

    public static TableMapping Of<T>() => Of(typeof(T));

    /// <summary>
    /// Two threads may both build a mapping for a new type, but only one is kept and both receive
    /// it.
    /// </summary>
    public static TableMapping Of(Type type) => ByType.GetOrAdd(type, static type => new TableMapping(type));

    /// <summary>
    /// Matches the member's own name, not the column's, which an attribute may have changed.
    /// </summary>
    public ColumnMapping ColumnOf(MemberInfo member) =>
        Columns.FirstOrDefault(column => column.MemberName == member.Name)
        ?? throw new NotSupportedException($"{member.Name} is not a column of {Name}.");

    /// <summary>A new record with the row's values. Columns that the type does not map are passed over.</summary>
    public object ToRecord(Row row)
    {
        // The type needs a parameterless constructor, though not a public one. Holding the record
        // as object matters for a struct: every Set then fills the same box, which is returned.
        var record = Activator.CreateInstance(_type, nonPublic: true)!;
        foreach (var (name, value) in row.Names.Zip(row.Values))
            _columnsByName.GetValueOrDefault(name)?.Set(record, value);

        return record;
    }

    private static bool IsMapped(MemberInfo member) => !member.IsDefined(typeof(NotMappedAttribute)) && member switch
    {
        PropertyInfo property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters() is [],
        FieldInfo field => !field.IsInitOnly,
        _ => false,
    };
}
