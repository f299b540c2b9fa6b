/*
 * Describes how one member of a record type is stored as a column and moves its value both ways.
 * TableMapping makes one for each mapped member; DBConnectionImpl puts Definition into its table
 * statements and binds what Get reads, while Set takes values as SQLite stored them.
 */
using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;
using System.Reflection;

namespace Vuvizivavu.Archive;

/// <summary>The column that holds one field or property of a record type.</summary>
internal sealed class ColumnMapping(MemberInfo member)
{
    /// <summary>
    /// The cast holds because TableMapping.IsMapped lets only properties and fields through.
    /// </summary>
    private readonly Type _type = (member as PropertyInfo)?.PropertyType ?? ((FieldInfo)member).FieldType;

    public string MemberName => member.Name;

    public string Name { get; } = member.GetCustomAttribute<ColumnAttribute>()?.Name ?? member.Name;

    public string Quoted => Sql.Quote(Name);

    public bool IsKey { get; } = member.IsDefined(typeof(KeyAttribute));

    /// <summary>A primary key that SQLite counts up.</summary>
    public bool IsGenerated { get; } = member.IsDefined(typeof(KeyAttribute))
        && member.GetCustomAttribute<DatabaseGeneratedAttribute>()
            is { DatabaseGeneratedOption: DatabaseGeneratedOption.Identity };

    public IndexedAttribute? Index => member.GetCustomAttribute<IndexedAttribute>();

    /// <summary>
    /// A generated long key yields its quoted name and "integer primary key autoincrement not
    /// null". SQLite accepts autoincrement only on an integer primary key.
    /// </summary>
    public string Definition => $"{Quoted} {SqlValues.ColumnType(_type)}"
        + (IsKey ? " primary key" : "")
        + (IsGenerated ? " autoincrement" : "")
        + (IsKey || member.IsDefined(typeof(RequiredAttribute)) ? " not null" : "");

    public object? Get(object record) =>
        member is PropertyInfo property ? property.GetValue(record) : ((FieldInfo)member).GetValue(record);

    /// <summary>
    /// A null resets a member of a non-nullable value type to its default, which is how reflection
    /// treats null.
    /// </summary>
    public void Set(object record, object? stored)
    {
        var value = SqlValues.FromStored(stored, _type);
        if (member is PropertyInfo property)
            property.SetValue(record, value);
        else
            ((FieldInfo)member).SetValue(record, value);
    }
}
