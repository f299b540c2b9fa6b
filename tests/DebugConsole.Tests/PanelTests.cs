/*
 * Opens the remaining debug panels, for the environment, the settings, the archives and vibration,
 * and checks what they show or do. State is prepared through the same host that shows the panel:
 * registered settings, files in its data folder or started packages. Effects are read back from
 * the screen, the files, the error list or the journal of device calls.
 */
using Purrloom.Device;
using Vuvizivavu.Archive;
using Vuvizivavu.Archive.Debugging;
using Vuvizivavu.GameServices;
using Vuvizivavu.Kit.Vibrate;

namespace Purrloom.DebugConsole.Tests;

public sealed class PanelTests
{
    [Fact]
    public void The_environment_pages_show_real_figures_or_unknown()
    {
        using var desk = new Desk().Open<EnvironmentPanel>();

        Assert.Contains($"处理器数量：{Environment.ProcessorCount}", desk.Texts);
        Assert.Contains("显卡：unknown", desk.Texts);
        // Leaving the page and coming back shows that the raised quality was really applied and
        // not just drawn.
        Assert.Contains("图形质量：Full [最低]", desk.Press("美术品质", "提升一级图形质量", "内存信息", "美术品质").Texts);

        desk.Press("屏幕信息", "全屏");
        Assert.True(Screen.FullScreen);
    }

    [Fact]
    public void A_settings_record_is_listed_by_its_name_and_shown_in_its_own_words()
    {
        using var desk = new Desk().Open<LegacySettingsPanel>();
        Assert.Contains("未找到已注册的公共库设置", desk.Texts);

        SettingStore.RegisterSettings(new GameServiceSettings());
        SettingStore.RegisterSettings(new VibrationSettings());
        desk.Open<SettingsPanel>().Press("Vibration");

        Assert.Contains("GameService", desk.Texts);
        Assert.Contains(new VibrationSettings().ToString(), desk.Texts);
    }

    [Fact]
    public void The_archive_browser_reads_an_unfinished_write_from_its_backup_and_changes_no_byte()
    {
        using var desk = new Desk();
        PreferenceArchive.CreatePreferenceSync("score").SetInt("best", 7);
        // The steps let the archive write its file, which the next line moves.
        desk.Step(5);
        // Recreates a save that was cut off: the good data lies in the .tmp file, and the .prefs
        // file is damaged. The value 7 can then only come from the backup.
        File.Move(desk.Data["Preferences/score.prefs"], desk.Data["Preferences/score.tmp"]);
        desk.Data.Write("Preferences/score.prefs", "torn");
        // Extensions are matched by case, so .PREFS is not listed, and neither is an object file
        // of an unlisted kind such as .bin.
        desk.Data.Write("Preferences/loud.PREFS", "");
        desk.Data.Write("ObjectFiles/notes.txt", "some notes");
        desk.Data.Write("ObjectFiles/profile.json", "{}");
        desk.Data.Write("ObjectFiles/blob.bin", "");
        var before = Files(desk);

        Assert.Contains("best = 7", desk.Open<ArchiveDebugInjector>().Press("刷新").Texts);
        Assert.DoesNotContain("loud", desk.Press("选择Preference文件:").Texts);
        Assert.DoesNotContain("blob", desk.Press("score", "对象存储", "选择对象文件:").Texts);
        Assert.Contains("some notes", desk.Press("notes").Texts);
        Assert.Contains("{}", desk.Press("选择对象文件:", "profile").Texts);
        Assert.Equal(before, Files(desk));
        Assert.Empty(desk.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_logged_and_the_browser_still_works()
    {
        using var desk = new Desk();
        // One character more than 1 MiB, the smallest size over that limit.
        desk.Data.Write("Preferences/huge.prefs", new string('x', (1024 * 1024) + 1));

        Assert.Contains("未找到支持浏览的对象文件", desk.Open<ArchiveDebugInjector>().Press("对象存储").Texts);
        Assert.Contains("file is too large!", Assert.Single(desk.Errors));
    }

    [Theory]
    [InlineData("Default", "Vibrate 250")]
    [InlineData("OneShot", "VibrateOneShot 250 90")]
    [InlineData("DefaultWaveForm", "VibratePattern [10,0,30] -1")]
    [InlineData("WaveForm", "VibratePattern [10,0,30] [90,0,7] -1")]
    [InlineData("PredefineEffect", "VibratePredefined 2")]
    public void A_typed_in_vibration_is_played_with_the_fields_of_its_type(string type, string call)
    {
        using var desk = new Desk(new AppSettings { Vibrator = VibratorSetting.Amplitude });
        desk.StartPackages(new VibrationModule());
        // The duration is typed in seconds and played in milliseconds, so 0.25 gives 250. An entry
        // that is no number counts as 0 and keeps its place: " 90,x, +7" becomes 90, 0, 7 and
        // "10,,30" becomes 10, 0, 30. OneShot uses only the first strength.
        desk.Open<VibrationPanel>().Type("振动时长", "0.25").Type("振动强度(,隔开)", " 90,x, +7");
        // The fields of the wave form are filled in under that type first, and their values must
        // survive the switch to the type under test.
        Choose(desk, "WaveForm").Type("振幅序列(,隔开)", "10,,30").Type("重复次数(-1不重复)", "-1");
        Choose(desk, type).Press("调试振动");

        var line = desk.Journal[^1];
        var values = line["args"]!.Children().Select(value => value.First!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(call, $"{line["call"]} {string.Join(' ', values)}");
    }

    /// <summary>
    /// Options are matched by their whole text, because Press goes by the end of a caption and
    /// WaveForm would also fit DefaultWaveForm. The receiver is evaluated first, so the list is
    /// already open when its texts are searched.
    /// </summary>
    private static Desk Choose(Desk desk, string type) =>
        desk.Press("振动类型").Tap(Desk.Visible<TextWidget>().Last(found => found.Widget.Text == type).Bounds.Center);

    /// <summary>
    /// The write time is included so that rewriting a file with the same bytes also counts as a
    /// change.
    /// </summary>
    private static string[] Files(Desk desk) =>
    [
        .. new[] { "Preferences", "ObjectFiles" }.SelectMany(folder => Directory.GetFiles(desk.Data[folder])).Order()
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks} {Convert.ToHexString(File.ReadAllBytes(path))}"),
    ];
}
