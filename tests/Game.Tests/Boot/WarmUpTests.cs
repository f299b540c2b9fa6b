/*
 * Guards the list of code and types that the game warms up at start. The real entries must report
 * no faults, while entries made stale on purpose must report exactly one and still run without
 * throwing. Stale builds those from a label, which also serves as the entry's reason.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Vuvizivavu.Archive;
using static Purrloom.Game.Boot.WarmedType;
using static Purrloom.Game.Boot.Warming;

namespace Purrloom.Game.Tests.Boot;

public sealed class WarmUpTests
{
    [Fact]
    public void Every_entry_names_what_exists_and_has_something_to_warm()
    {
        string[] faults = [.. WarmUp.Entries.SelectMany(entry => entry.Faults())];
        Assert.True(faults.Length == 0, string.Join(Environment.NewLine, faults));
        Assert.All(WarmUp.Entries, entry => Assert.DoesNotContain('\n', entry.Reason));
        // Reasons have to be unique as well as on one line, so that each identifies its entry.
        Assert.Equal(WarmUp.Entries.Count, WarmUp.Entries.DistinctBy(entry => entry.Reason).Count());
    }

    [Theory]
    [InlineData("a type gone from its library")]
    [InlineData("a type argument gone from its library")]
    [InlineData("a class as a list's element")]
    [InlineData("an owner without async methods")]
    [InlineData("type arguments that no async method takes")]
    [InlineData("a type without a class constructor")]
    [InlineData("a generic type left open")]
    [InlineData("code of its own that names nothing that it warms")]
    [InlineData("a warmed method gone from its type")]
    public void A_stale_entry_is_a_fault_that_the_game_passes_over(string stale)
    {
        var entry = Stale(stale);

        // Exactly one fault shows that the entry is rejected for the staleness under test and
        // nothing else.
        Assert.Single(entry.Faults());
        Assert.Null(Record.Exception(entry.Run));
    }

    /// <summary>
    /// Each label must match an InlineData text above, or the switch throws. Every case breaks one
    /// thing only: the last names get_Value, which exists, beside Gone, which does not, so its
    /// single fault comes from Gone.
    /// </summary>
    private static Warming Stale(string stale) => stale switch
    {
        "a type gone from its library" => Lists(stale, Inside(typeof(PreferenceArchive), "Vuvizivavu.Archive.Gone")),
        "a type argument gone from its library" =>
            Types(stale, Constructed(typeof(Dictionary<,>), typeof(string), Inside(typeof(PreferenceArchive), "Vuvizivavu.Archive.Gone"))),
        "a class as a list's element" => Lists(stale, Inside(typeof(PreferenceArchive), typeof(PreferenceArchive).FullName!)),
        "an owner without async methods" => AsyncMethods(stale, typeof(Plain)),
        "type arguments that no async method takes" => AsyncMethods(stale, [typeof(AssetLoad<>)], [typeof(string), typeof(int)]),
        "a type without a class constructor" => Statics(stale, typeof(Plain)),
        "a generic type left open" => Types(stale, typeof(List<>)),
        "code of its own that names nothing that it warms" => Code(stale, () => new Plain().Value++),
        "a warmed method gone from its type" =>
            Code(stale, () => new Plain().Value++, Method(typeof(Plain), "get_Value"), Method(typeof(Plain), "Gone")),
        _ => throw new ArgumentOutOfRangeException(nameof(stale)),
    };

    /// <summary>
    /// Has neither an async method nor a class constructor, which two of the stale entries rely on;
    /// adding either would make its entry valid.
    /// </summary>
    private sealed class Plain
    {
        /// <summary>
        /// The getter is named as the string "get_Value" above, so renaming this property would
        /// give that entry a second fault.
        /// </summary>
        public int Value { get; set; }
    }
}
