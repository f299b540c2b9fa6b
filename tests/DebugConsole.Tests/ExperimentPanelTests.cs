/*
 * Works the two experiment panels, the newer and the legacy one, by pressing their buttons, and
 * then asks ExperimentClient whether the choice took effect. Start registers one local experiment
 * of three groups, plus any remote ones a test passes, and runs the client's start to its end. The
 * class is its own configuration provider, so a test can make that start fail. Files that the
 * start should see have to be written before it.
 */
using Kalder.Analysis.Module;
using Kalder.RemoteConfig;
using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;

namespace Purrloom.DebugConsole.Tests;

public sealed class ExperimentPanelTests : IInitConfigurationProvider, IDisposable
{
    private const string Name = "cats";

    /// <summary>
    /// The test framework creates the class anew for each case and disposes it after, so neither
    /// the host nor the flag carries over.
    /// </summary>
    private readonly Desk _desk = new();
    private bool _failsToStart;

    private static ExperimentGroup Group => ExperimentClient.WhichGroup(Name);

    [Fact]
    public void A_group_is_forced_and_released_and_the_experiment_deleted()
    {
        Start();
        ExperimentClient.OpenExperimentsPanel();

        // The first 确定 confirms the choice and the one on the next line answers the alert.
        // Released, the experiment falls back to A, the only group with any weight.
        Assert.Contains("切换分组成功！", _desk.Press("exp_choice", "C", "确定").Texts);
        Assert.Contains("C【总分组数:3】", _desk.Press("确定").Texts);
        Assert.Contains("操作成功！", _desk.Press("取消强制分组").Texts);
        Assert.DoesNotContain("取消强制分组", _desk.Press("确定").Texts);
        Assert.Equal(ExperimentGroup.A, Group);

        Assert.DoesNotContain(Name, _desk.Press("删除实验").Texts);
        Assert.False(ExperimentClient.IsExperimentOpened(Name));
    }

    /// <summary>
    /// Press fails on a caption that it cannot find, so the list must offer both groups, and the
    /// refusal comes only on confirming.
    /// </summary>
    [Theory]
    [InlineData("Invalidate", "错误!不可设置分组为不可用！可选择删除实验")]
    [InlineData("E", "错误!New group value [E] exception.")]
    public void A_group_that_the_experiment_lacks_is_refused(string group, string alert)
    {
        Start();

        Assert.Contains(alert, _desk.Open<ExperimentUIPanel>().Press("exp_choice", group, "确定").Texts);
        Assert.Equal(ExperimentGroup.A, Group);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Forcing_a_group_that_the_server_overrides_warns(bool legacy)
    {
        // Group 2 is B. It stays in force whatever is forced: C on the legacy panel, or the choice
        // already standing on the newer one.
        _desk.Data.Write(
            "ObjectFiles/lib_exp_distributions.json",
            """{"configs":[{"experimentName":"cats","enable":true,"distributeGroup":2}]}""");
        Start();
        var texts = (legacy ? _desk.Open<ExperimentPanel>().Press("C") : _desk.Open<ExperimentUIPanel>().Press("确定")).Texts;

        Assert.Contains(texts, text => text.EndsWith("目前将无法生效。"));
        Assert.DoesNotContain("切换分组成功！", texts);
        Assert.Equal(ExperimentGroup.B, Group);
    }

    [Theory]
    [InlineData(false, "Invalidate【总分组数:2】")]
    [InlineData(true, "当前分组:-【分组数：2】【来源:OriginGroup】")]
    public void A_remote_experiment_shows_the_arguments_of_its_forced_group_until_that_is_cancelled(bool legacy, string ungrouped)
    {
        Start(new RemoteExpConfig
        {
            id = 2,
            experimentName = "coats",
            variantInfos = [new(ExperimentGroup.A, [new("coat", "grey")]), new(ExperimentGroup.B, [new("coat", "ginger")])],
        });
        // The legacy button forces at once, while the newer panel needs a choice, a confirmation
        // and an answer to the alert. Find takes the last match, so with two experiments shown the
        // presses land on coats, not cats.
        if (legacy)
            _desk.Open<ExperimentPanel>().Press("B");
        else
            _desk.Open<ExperimentUIPanel>().Press("exp_choice", "B", "确定", "确定");

        Assert.Contains("配置详情为:coat=ginger\n", _desk.Press("配置详情").Texts);
        Assert.Contains(ungrouped, _desk.Press("确定", "取消强制分组", "确定").Texts);
    }

    [Fact]
    public void The_legacy_panel_asks_before_it_clears_an_experiment_and_asks_only_once()
    {
        Start();
        _desk.Open<ExperimentPanel>().Press("B", "清除实验存档", "取消");
        Assert.Equal(ExperimentGroup.B, Group);

        Assert.Contains("清除实验存档成功!", _desk.Press("清除实验存档", "继续").Texts);
        // The whole list of texts is compared, so a second question left open would fail here.
        Assert.Equal(["关闭", "分组实验", "分组实验为空..."], _desk.Press("确定").Texts);
    }

    [Theory]
    [InlineData(false, Name)]
    [InlineData(true, "分组实验初始失败")]
    public void A_panel_opened_early_waits_for_the_start_to_end_either_way(bool fails, string shown)
    {
        _failsToStart = fails;
        Assert.Contains("分组实验还未初始化成功...", _desk.Open<ExperimentUIPanel>().Texts);

        Start();
        Assert.Contains(shown, _desk.Texts);
    }

    /// <summary>
    /// Throwing here is what makes the start fail.
    /// </summary>
    InitialConfiguration IInitConfigurationProvider.Provide() =>
        _failsToStart ? throw new InvalidOperationException("No configuration.") : new() { RemoteTimeoutInMs = 0 };

    public void Dispose() => _desk.Dispose();

    private void Start(params RemoteExpConfig[] remote)
    {
        ConsoleHooks.Install();
        // The settings carry the experiments and the provider, so they are registered before the
        // packages start and the client initializes.
        SettingStore.RegisterSettings(new ExperimentSettings
        {
            LocalExperiments = [new() { id = 1, experimentName = Name, weights = [1, 0, 0], targetObject = ExperimentObject.All }],
            RemoteExperiments = [.. remote],
            InitProvider = this,
        });
        _desk.StartPackages(new RemoteConfigModule(), new AnalysisModule(), new ExperimentModule());
        _desk.Await(ExperimentClient.Initialize());
    }
}
