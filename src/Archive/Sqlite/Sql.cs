namespace Vuvizivavu.Archive;

/// <summary>A piece of a statement, with the values of its parameters in order.</summary>
internal sealed record Sql(string Text, params object?[] Args)
{
    public static Sql operator +(Sql left, Sql right) => new(left.Text + right.Text, [.. left.Args, .. right.Args]);

    public static Sql operator +(Sql left, string right) => left + new Sql(right);

    public static Sql operator +(string left, Sql right) => new Sql(left) + right;

    public static Sql Parameter(object? value) => new("?", [value]);

    /// <summary>Backticks, because SQLite reads an unknown name in double quotes as a text.</summary>
    public static string Quote(string identifier) => $"`{identifier.Replace("`", "``")}`";

    public static string List(IEnumerable<string> items) => string.Join(", ", items);
}
