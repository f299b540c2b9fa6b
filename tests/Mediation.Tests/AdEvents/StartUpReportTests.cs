/*
 * Checks that the start-up report loses no network when many answer in parallel. All callbacks are
 * collected first and answered together afterwards, so that their writes to the shared report
 * collide.
 */
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Tests.AdEvents;

public sealed class StartUpReportTests
{
    [Fact]
    public void Networks_that_answer_at_the_same_moment_are_all_reported()
    {
        const int Networks = 4000;
        using var ads = new AdsFixture();
        var report = new InitializeStatistical();
        List<IInitializedCallback> answers = [];
        foreach (var id in Enumerable.Range(0, Networks))
            report.ExecuteInitializePlatform(new PlatformInfo { platformId = id }, null, (_, answer) => answers.Add(answer));

        Parallel.ForEach(answers, answer => answer.OnInitialized(true));
        report.OnInitializeEnd(success: true);

        var keys = Assert.Single(ads.Events("lib_mediation_initialize")).Properties();
        // Each network adds two keys, so 4000 networks must give 8000; a lost write shows as a
        // lower count.
        Assert.Equal(2 * Networks, keys.Count(key => key.Name.StartsWith("init_", StringComparison.Ordinal)));
    }
}
