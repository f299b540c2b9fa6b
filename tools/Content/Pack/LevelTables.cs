using Purrloom.Content.Levels;

namespace Purrloom.Content.Pack;

/// <summary>
/// The level and chapter tables. Both level groups play the same pictures; the relaxed one leaves out each picture's
/// extra cats, which come last among its indexes.
/// </summary>
internal static class LevelTables
{
    private const int Relaxed = 0, Hard = 1;

    public static int[] Groups { get; } = [Relaxed, Hard];

    public static string Levels(IEnumerable<LevelPlan> plans) => Table(
        "level_unique_id,pic_name,hidden_cat_index",
        plans.SelectMany(plan => Groups.Select(group => $"{Id(plan, group)},{plan.Picture},{LeftOut(plan, group)}"))
            .Distinct());

    public static string Chapters(IEnumerable<LevelPlan> plans, int group) => Table(
        "chapter_order,chapter_id,level_unique_id",
        plans.GroupBy(plan => plan.Place, plan => Id(plan, group))
            .Select((chapter, index) => $"{index + 1},{chapter.Key},{string.Join('$', chapter)}"));

    private static string Id(LevelPlan plan, int group) => group == Hard && plan.ExtraCats > 0 ? plan.Id + "h" : plan.Id;

    private static string LeftOut(LevelPlan plan, int group) =>
        group == Hard ? "" : string.Join('_', Enumerable.Range(plan.Cats, plan.ExtraCats));

    private static string Table(string header, IEnumerable<string> rows) => string.Join('\n', rows.Prepend(header));
}
