using System.Collections.Immutable;

namespace Vuvizivavu.Archive;

/// <summary>What a query asks of one table, and the statements that ask it.</summary>
internal sealed record TableQuery(TableMapping Table)
{
    public ImmutableList<Sql> Conditions { get; init; } = [];

    public ImmutableList<Sql> Order { get; init; } = [];

    public int? Limit { get; init; }

    public int Offset { get; init; }

    public bool IsDeferred { get; init; }

    public Sql SelectRows => Select("*");

    public Sql CountRows => "select count(*) from (" + Select("1") + ")";

    // Through a selection, since a deletion takes no limit of its own.
    public Sql DeleteRows => $"delete from {Table.Quoted} where _rowid_ in (" + Select("_rowid_") + ")";

    private Sql Select(string columns) =>
        $"select {columns} from {Table.Quoted}"
        + Clause(" where ", " and ", Conditions)
        + Clause(" order by ", ", ", Order)
        + new Sql(" limit ? offset ?", Limit ?? -1, Offset);

    private static Sql Clause(string keyword, string separator, ImmutableList<Sql> terms) =>
        terms.IsEmpty ? new Sql("") : keyword + terms.Aggregate((left, right) => left + separator + right);
}
