/*
 * Checks the device record and the summary text that the version manager builds, and the time text
 * of a click log entry. The record is read back as JSON in its written order and the summary is
 * split into lines, so counts and end positions are both pinned. The click test fixes the local
 * clock first, which makes its text predictable.
 */
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.App.Scripts.Model.Data;

public sealed class VersionOSManagerTests : EngineTest
{
    [Fact]
    public void The_record_has_22_filled_labelled_fields_and_the_summary_23_lines()
    {
        GameStatic.Reset();
        var manager = VersionOSManager.GetInstance();
        using var json = JsonDocument.Parse(manager.GetVersionOSInfo());
        var members = json.RootElement.EnumerateObject().ToList();
        Assert.Equal(22, members.Count);
        Assert.Equal("version", members[0].Name);
        Assert.Equal("screen", members[^1].Name);
        // Every field carries its label; only the graphics version may be blank, since a headless run draws nothing.
        Assert.All(members, m => Assert.Matches(m.Name == "graphicsDeviceVersion" ? "^[^:]+:" : "^[^:]+[:：].+$", m.Value.GetString()!));
        Assert.Equal("显卡分辨率:720*1280", json.RootElement.GetProperty("screen").GetString());

        var lines = manager.VersionStart.Split('\n');
        Assert.Equal(23, lines.Length);
        Assert.Equal("用户手机:", lines[0]);
        Assert.StartsWith("软件名称:", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("支持的渲染目标数量:", lines[22], StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_time_puts_the_day_before_the_month()
    {
        // Day and month differ here on purpose: 3 February must give 03/02, where month-first
        // order would give 02/03.
        LocalClock.Fix(new DateTime(2024, 2, 3, 9, 5, 7));
        Assert.Equal("2024/03/02 09:05:07", OnClickLogManager.ClickLog.Now("开始", "Start").clickTime);
    }
}
