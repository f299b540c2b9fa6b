/*
 * Pins down the list and dictionary helpers by their results at the edges. The slice and merge
 * tests take their cases from data rows, and the shuffle test runs under a TestHost and collects
 * its outcomes.
 */
using Purrloom.Game.Extensions;

namespace Purrloom.Game.Tests.Extensions;

public sealed class CollectionsExtensionsTests
{
    /// <summary>
    /// Both bounds are inclusive, so 1 to 2 gives two letters. An end of -1 or past the list means
    /// the last element; a start outside the list gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "bc")]
    [InlineData(2, -1, "cde")]
    [InlineData(2, 9, "cde")]
    [InlineData(2, 1, "")]
    [InlineData(5, 7, "")]
    [InlineData(-1, 3, "")]
    public void A_slice_includes_its_end(int index, int endIndex, string expected) =>
        Assert.Equal(expected, string.Concat(CollectionsExtensions.Slice("abcde".ToList(), index, endIndex)));

    /// <summary>
    /// Only b is in both dictionaries: EAdd gives 2 + 3 = 5, EUseSource keeps the receiver's 2 and
    /// EUseTarget takes the argument's 3. None leaves even the new key c out.
    /// </summary>
    [Theory]
    [InlineData(nameof(ECollectionCombineType.None), "a1 b2")]
    [InlineData(nameof(ECollectionCombineType.EAdd), "a1 b5 c4")]
    [InlineData(nameof(ECollectionCombineType.EUseSource), "a1 b2 c4")]
    [InlineData(nameof(ECollectionCombineType.EUseTarget), "a1 b3 c4")]
    public void Counts_are_merged_by_the_chosen_rule(string rule, string expected)
    {
        var counts = new Dictionary<char, int> { ['a'] = 1, ['b'] = 2 };
        counts.Combine(new() { ['b'] = 3, ['c'] = 4 }, Enum.Parse<ECollectionCombineType>(rule));
        Assert.Equal(expected, string.Join(' ', counts.Select(count => $"{count.Key}{count.Value}")));
    }

    [Fact]
    public void Taking_from_a_list_ends_in_defaults_instead_of_errors()
    {
        List<int> list = [1, 2, 3];
        // Pop takes 3 from the end and Shift 1 from the front, so the random pick can only be 2.
        // The later calls meet an empty list.
        int[] taken = [list.Pop(), list.Shift(), list.PopRandomElement(), list.Pop(), list.Shift(), list.TryGetAt(-1)];
        Assert.Equal([3, 1, 2, 0, 0, 0], taken);
    }

    [Fact]
    public void A_shuffle_reaches_every_order_of_the_tail_and_leaves_the_head()
    {
        using var host = new TestHost();
        var orders = new HashSet<string>();
        // Three letters after index 0 have 3! = 6 orders; with an even shuffle, 200 rounds miss
        // one with a chance of about 1e-15.
        for (var i = 0; i < 200; i++)
        {
            List<char> letters = [.. "abcd"];
            letters.RandomSuffer(1);
            orders.Add(string.Concat(letters));
        }

        Assert.Equal(["abcd", "abdc", "acbd", "acdb", "adbc", "adcb"], orders.Order());
    }
}
