/*
 * Turns table text into typed rows for GameConfigManager. Each public method passes the text to
 * Rows, which pairs the header with the fields of each line, and then picks cells by column name,
 * so columns may stand in any order and extra ones are ignored. Null or header-only text gives an
 * empty table, not an error.
 */
namespace Purrloom.Game.Tables;

/// <summary>
/// Reads the configuration tables: comma-separated text with a header row and no quoting. A malformed table raises
/// a <see cref="FormatException"/> or an <see cref="OverflowException"/>.
/// </summary>
internal static class TableParser
{
    public static Dictionary<string, LevelConfig> Levels(string? text)
    {
        var levels = new Dictionary<string, LevelConfig>();
        foreach (var row in Rows(text))
        {
            var id = row["level_unique_id"];
            // "3_7" gives 3 and 7. A piece that is no number is dropped, so an empty cell means no
            // hidden cats.
            var hiddenCats = row["hidden_cat_index"].Split('_').Select(NumberText.IntOrNull).OfType<int>();
            // The indexer lets a later row with the same id replace the earlier one, where Add
            // would throw.
            levels[id] = new LevelConfig(id, row["pic_name"], [.. hiddenCats]);
        }

        return levels;
    }

    /// <summary>
    /// Splitting a blank cell would give one empty id, so it becomes an empty list instead.
    /// </summary>
    public static List<ChapterConfig> Chapters(string? text) =>
    [
        .. Rows(text).Select(row => new ChapterConfig(
            row.Int("chapter_order"),
            row["chapter_id"],
            row["level_unique_id"].Trim() is { Length: > 0 } levelIds ? levelIds.Split('$') : [])),
    ];

    public static List<ChapterBoxConfig> Chests(string? text) =>
    [
        .. Rows(text).Select(row => new ChapterBoxConfig(
            row.Int("chest_id"),
            row.Int("loop"),
            row.Int("chest_count"),
            row.Int("chest_condition"),
            AwardCount(row["chest_reward"]))),
    ];

    public static Dictionary<string, string> Parameters(string? text)
    {
        var parameters = new Dictionary<string, string>();
        foreach (var row in Rows(text))
            parameters[row["game_parameter"]] = row["value"];
        return parameters;
    }

    /// <summary>
    /// The second piece is the count: "1_5" gives 5, while "5" alone throws.
    /// </summary>
    private static int AwardCount(string reward) =>
        reward.Split('_') is [_, var count, ..]
            ? NumberText.Int(count)
            : throw new FormatException($"The chest reward '{reward}' has no count.");

    private static IEnumerable<Row> Rows(string? text)
    {
        var lines = (text ?? "").Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var header = lines.FirstOrDefault()?.Split(',') ?? [];
        return lines.Skip(1).Select(line => new Row(header, line.Split(',')));
    }

    private readonly struct Row(string[] header, string[] fields)
    {
        /// <summary>
        /// An unknown column gives index -1 and a short row an index past its end; both yield null
        /// and so the exception. An empty cell passes as "".
        /// </summary>
        public string this[string column] =>
            fields.ElementAtOrDefault(Array.IndexOf(header, column))
            ?? throw new FormatException($"The row '{string.Join(',', fields)}' has no column '{column}'.");

        public int Int(string column) => NumberText.Int(this[column]);
    }
}
