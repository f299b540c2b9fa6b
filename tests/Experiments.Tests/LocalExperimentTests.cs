/*
 * Checks experiments whose groups are drawn on the device from local weights: the draw, the
 * audience, stored records, changed weights, forced groups and closing. A test prepares a Phone,
 * launches it with configurations, and compares the group, the analytics reports and the stored
 * files. Launching the same Phone again stands for the next run of the app on the same data. xUnit
 * creates the class anew for each test case, so no records pass from one case to another.
 */
using static Purrloom.Experiments.Tests.Phone;
using static Vuvizivavu.Experiment.ExperimentObject;
using static Vuvizivavu.Experiment.GroupConflictStrategy;

namespace Purrloom.Experiments.Tests;

public sealed class LocalExperimentTests : IDisposable
{
    private const string Record = "pkg_exp_" + Name;

    private readonly Phone _phone = new();

    public void Dispose() => _phone.Dispose();

    [Theory]
    [InlineData(new[] { 1, 1 }, 0.5)]
    [InlineData(new[] { 100, 300 }, 0.25)]
    [InlineData(new[] { 99, 99, 99, 99, 99 }, 0.2)]
    [InlineData(new[] { 0, 5 }, 0)]
    public void Groups_are_drawn_in_proportion_to_their_weights(int[] weights, double shareOfA)
    {
        // A fixed seed makes the 4000 draws the same in every run, so the tolerance cannot fail by
        // chance.
        Chance.Seed(1);
        var draws = Enumerable.Range(0, 4000).Select(_ => LocalExperimentHelper.Regroup(weights)).ToList();

        // Weights 100 and 300 give A a share of 0.25, accepted from 0.225 to 0.275. With a weight
        // of 0 both bounds are 0, so A must not be drawn even once.
        Assert.InRange(draws.Count(group => group == A) / 4000.0, shareOfA * 0.9, shareOfA * 1.1);
        // Groups count from 1, so the highest one drawn equals the number of weights: five weights
        // reach group 5.
        Assert.Equal(weights.Length, (int)draws.Max());
    }

    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 2, 2 }, false)]
    [InlineData(new[] { 1, 1 }, new[] { 3, 2 }, true)]
    [InlineData(new[] { 2, 2 }, new[] { 3, 2 }, false)]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1, 1 }, true)]
    [InlineData(new[] { 0, 1 }, new[] { 1, 1 }, true)]
    [InlineData(new[] { 0, 1 }, new[] { 0, 2 }, true)]
    [InlineData(new[] { 1 }, new[] { 7 }, false)]
    public void Weights_conflict_when_they_are_out_of_proportion(int[] one, int[] other, bool conflict)
    {
        // Asked both ways round, since the answer must not depend on which weights are the stored
        // ones. The cases mark out the rule: a different number of groups conflicts, a single
        // group does not, [2,2] still passes against [3,2], and where a weight is zero even [0,1]
        // against [0,2] conflicts.
        Assert.Equal(conflict, new LocalExperiment(Local(one)).IsConflict([.. other]));
        Assert.Equal(conflict, new LocalExperiment(Local(other)).IsConflict([.. one]));
    }

    [Fact]
    public void A_group_is_drawn_once_and_kept_whoever_the_audience_becomes()
    {
        // Weight 0 rules A out, which makes the draw certain to give B. The other tests use such
        // weights in the same way to foresee a group.
        Assert.Equal(B, _phone.Launch(Local([0, 1], OnlyNewUser)));
        Assert.Equal(["exp_new_group 1B", "join_exp 1b OriginGroup Initialize", "game_model 1b"], _phone.Reports);
        Assert.Equal(
            """{"id":1,"experimentName":"cats","forceGroup":0,"group":2,"weights":[0,1]}""",
            File.ReadAllText(_phone.PathOf(Record)));

        // With the new version this is no longer a new user, and the new audience takes only those
        // already enrolled. The stored record alone keeps B, and exp_new_group is not reported a
        // second time.
        _phone.Version = "2.0";
        Assert.Equal(B, _phone.Launch(Local([0, 1], OnlyExperimentUser)));
        Assert.Equal(["join_exp 1b OriginGroup Initialize", "game_model 1b"], _phone.Reports);
    }

    [Theory]
    [InlineData("1.0", "All OnlyNewInstallUser OnlyNewUser")]
    [InlineData("1.1", "All OnlyUpgradeUser OnlyOldUser")]
    public void An_experiment_enrols_only_its_audience(string version, string enrolled)
    {
        // A launch without experiments records 1.0 as the install version. Whether the version of
        // the second launch equals it decides who counts as new or old.
        _phone.Launch();
        Assert.Equal(["game_model null"], _phone.Reports);
        _phone.Version = version;

        // One experiment for each audience, named after it, so the names that are open show who
        // was let in. The ids must differ, because a repeated id fails the start-up.
        _phone.Launch([.. Enum.GetValues<ExperimentObject>()
            .Select(who => Local([1], who, id: 1 + (int)who, name: $"{who}"))]);

        Assert.Equal(enrolled.Split(' '), ExperimentClient.GetAllOpenedExperiments().Select(exp => exp.Name));
    }

    [Fact]
    public void The_install_version_of_an_older_scheme_is_taken_over()
    {
        // Begin runs no frame, which leaves room to write the old preference before Initialize
        // looks for it.
        _phone.Begin(Local([1], OnlyOldUser));
        Preferences.SetString("lib_first_install_ver", "0.9");

        _phone.Host.Await(ExperimentClient.Initialize());

        // The old key says 0.9 while the app is at 1.0, so the user counts as old and is enrolled.
        // The value then moves to the new record and the old key goes.
        Assert.True(ExperimentClient.IsExperimentOpened(Name));
        Assert.False(Preferences.HasKey("lib_first_install_ver"));
        Assert.Equal("""{"installVersion":"0.9"}""", File.ReadAllText(_phone.PathOf("exp_install_meta")));
    }

    [Theory]
    [InlineData(1, new[] { 2, 2 }, NotSupported, A, "exp_config_changed 1")]
    [InlineData(1, new[] { 0, 1 }, RegroupAll, B, "exp_conflict 1A-B")]
    [InlineData(1, new[] { 0, 1 }, RegroupNewUser, A, null)]
    [InlineData(1, new[] { 0, 1 }, RegroupNewInstallUser, A, null)]
    [InlineData(3, new[] { 0, 1 }, NotSupported, B, "exp_out_group 1B")]
    public void A_stored_group_meets_new_weights_by_the_strategy(
        int stored, int[] weights, GroupConflictStrategy strategy, ExperimentGroup group, string? report)
    {
        // The record always holds weights [1,1]. [2,2] keeps the group, as the proportion is the
        // same; [0,1] conflicts, and RegroupAll draws again, which must give B. Stored group 3
        // lies beyond two weights, so it is replaced whatever the strategy says.
        _phone.Store(Record, $$"""{"id":1,"experimentName":"cats","group":{{stored}},"weights":[1,1]}""");

        Assert.Equal(group, _phone.Launch(Local(weights, All, strategy)));
        // A launch ends with join_exp and game_model. Without those two, at most one report may be
        // left, or SingleOrDefault throws.
        Assert.Equal(report, _phone.Reports.SkipLast(2).SingleOrDefault());

        // The record has taken the new weights.
        Assert.Equal(group, _phone.Launch(Local(weights)));
        // Just the two closing reports: had the old weights still been stored, this launch would
        // have found a change or a conflict again.
        Assert.Equal(2, _phone.Reports.Count);
    }

    [Theory]
    [InlineData(A, "exp_migrate 1A")]
    [InlineData(C, "exp_new_group 1B")]
    [InlineData(Invalidate, "exp_new_group 1B")]
    public void An_inherited_group_counts_if_the_experiment_has_it(ExperimentGroup inherited, string report)
    {
        // A is taken over although its weight is 0, because only the group's existence counts. C
        // lies beyond the two weights and Invalidate is no group, so both lead to an ordinary
        // draw, which gives B.
        _phone.Configuration.MigrateEvent += _ => inherited;

        _phone.Launch(Local([0, 1]));

        Assert.Equal(report, _phone.Reports[0]);
    }

    [Theory]
    [InlineData(1, new[] { 1 }, "the id [1] cannot be repeated")]
    [InlineData(2, new[] { 0, 0 }, "No group can be drawn")]
    [InlineData(2, new[] { 1, 2 }, "Grouping Conflict!")]
    public void An_error_fails_the_start_up_and_leaves_earlier_experiments_open(int id, int[] weights, string error)
    {
        // Only the conflict needs a stored record: [1,1] against [1,2] under the default strategy,
        // which does not allow regrouping. The other two errors lie in the configuration itself.
        if (error.Contains("Conflict"))
            _phone.Store("pkg_exp_dogs", """{"id":2,"experimentName":"dogs","group":1,"weights":[1,1]}""");

        // "cats" comes first in the list and keeps its group A, although "dogs" then fails the
        // start-up.
        Assert.Equal(A, _phone.Launch(Local([1]), Local(weights, id: id, name: "dogs")));

        Assert.Equal(Status.InitializeFailed, _phone.Module.CurrentStatus);
        Assert.Contains(_phone.Host.Errors, line => line.Contains(error));
    }

    [Fact]
    public void Ill_formed_and_filtered_experiments_are_skipped()
    {
        _phone.Configuration.FilterEvent += name => name != "dogs";

        // In turn: an id of 1000, no weights, a blank name, and a name that the filter turns down.
        // Unlike the errors above, these do not fail the start-up; the experiments are left out.
        _phone.Launch(Local([1], id: 1000), Local([]), Local([1], name: " "), Local([1], name: "dogs"));

        Assert.True(ExperimentClient.IsInitialized);
        Assert.Equal(["game_model null"], _phone.Reports);
    }

    [Theory]
    [InlineData(false, A)]
    [InlineData(true, B)]
    public void A_forced_group_is_reported_once_and_outlives_the_run_only_if_saved(bool saved, ExperimentGroup later)
    {
        _phone.Launch(Local([1, 0]));
        _phone.Reports.Clear();

        ExperimentClient.SwitchExperimentIntoGroupForce(Name, B, "Panel", saved);
        // The experiment is already in B, so this second switch adds no report. C is refused
        // because there are only two weights.
        ExperimentClient.SwitchExperimentGroupRuntime(Name, B);
        var refusal = Assert.Throws<ArgumentException>(() => ExperimentClient.SwitchExperimentGroupRuntime(Name, C));

        Assert.Equal("New group value [C] exception.", refusal.Message);
        Assert.Equal(["join_exp 1b ForceGroup Panel", "game_model 1b"], _phone.Reports);
        Assert.Equal(later, _phone.Launch(Local([1, 0])));

        // Launch has emptied the reports, so the one looked for can only come from this call. It
        // appears only if a saved forced group was there to clear; afterwards both cases are back
        // at the drawn A.
        LocalExperimentHelper.ClearForceGroup(ExperimentClient.GetLocalExperiment(Name));
        Assert.Equal(saved, _phone.Reports.Contains("clearForceGroup 1"));
        Assert.Equal(A, _phone.Launch(Local([1, 0])));
    }

    [Fact]
    public void A_closed_experiment_is_forgotten_until_the_next_launch_draws_again()
    {
        _phone.Launch(Local([1]));

        ExperimentClient.CloseExperiment(Name);

        Assert.Equal(("closeExp cats", Invalidate), (_phone.Reports[^1], ExperimentClient.WhichGroup(Name)));
        Assert.Null(ExperimentClient.GetExperimentArchive(Name, ExperimentMode.Local));
        _phone.Launch(Local([1]));
        // A new draw is reported, and not merely the joining, which shows that closing removed the
        // stored record.
        Assert.Equal("exp_new_group 1A", _phone.Reports[0]);
    }
}
