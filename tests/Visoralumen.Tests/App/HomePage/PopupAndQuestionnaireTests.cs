/*
 * Checks when a home page popup may open and how the questionnaire turns its choices into label
 * texts. The clock is fixed, so a close record can be placed an exact number of hours back. That
 * record is stored under the popup's object name and written by ButtonBack, except for the
 * once-per-run type, which sets a flag in GameStatic. Clock and GameStatic are shared by the whole
 * process, so the constructor sets them and Dispose puts them back.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Type = Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.HomeAdvertiType.AdvertiType;

namespace Visoralumen.Tests.App.HomePage;

[Collection(EngineCollection.Name)]
public sealed class PopupAndQuestionnaireTests : EngineTest
{
    /// <summary>
    /// Has no fraction of a second that would be lost when a close record is written as text.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 20, 18, 0, 0);

    public PopupAndQuestionnaireTests()
    {
        GameStatic.Reset();
        LocalClock.Fix(Now);
    }

    public override void Dispose()
    {
        // Without this, later tests would go on running at the fixed time.
        LocalClock.Set(() => DateTime.Now);
        GameStatic.Reset();
        base.Dispose();
    }

    /// <summary>The schedule against the stored close record (hours before now; null for none, NaN for text that is no date).</summary>
    [Theory]
    [InlineData(Type.EveryDay, null, true)]
    [InlineData(Type.EveryDay, 23.0, false)]
    [InlineData(Type.EveryDay, 24.0, true)]
    [InlineData(Type.ThreeDay, 71.0, false)]
    [InlineData(Type.ThreeDay, 72.0, true)]
    [InlineData(Type.SevenDay, 167.0, false)]
    [InlineData(Type.SevenDay, 168.0, true)]
    [InlineData(Type.FirstTime, null, true)]
    [InlineData(Type.FirstTime, 10000.0, false)]
    [InlineData(Type.EveryDay, double.NaN, true)]
    [InlineData(Type.SevenDay, double.NaN, true)]
    [InlineData((Type)9, null, false)]
    public void ThePopupIsDueByItsSchedule(Type type, double? hoursAgo, bool due)
    {
        var popup = Popup("活动弹窗", type);
        // Null writes no record at all. For 24.0 the record reads 18:00 on the day before, exactly
        // one day back, which already counts as due; 23.0 is an hour short.
        if (hoursAgo is double h)
            Preferences.SetString("活动弹窗", double.IsNaN(h) ? "上周二傍晚" : Now.AddHours(-h).ToString(System.Globalization.CultureInfo.CurrentCulture));
        Assert.Equal(due, popup.OpenAdverti());
        Assert.Equal(due, popup.Owner.Active);
    }

    [Fact]
    public void ClosingRecordsTheTimeAndPopupsOfOneNameShareIt()
    {
        var first = Popup("同名弹窗", Type.EveryDay);
        var second = Popup("同名弹窗", Type.EveryDay);
        Assert.True(first.OpenAdverti());
        first.ButtonBack();
        Assert.False(first.Owner.Active);
        Assert.False(second.OpenAdverti());
        // Exactly 24 hours after the close, the first moment at which the shared record lets the
        // second popup open.
        LocalClock.Fix(Now.AddDays(1));
        Assert.True(second.OpenAdverti());
    }

    [Fact]
    public void AnOncePerRunPopupRemembersOnlyForTheRun()
    {
        var popup = Popup("每次启动", Type.OpenSoftware);
        Assert.True(popup.OpenAdverti());
        popup.ButtonBack();
        // The close is kept in memory only, with nothing in the preferences, so a new run would
        // show the popup again.
        Assert.True(GameStatic.IsAdvertisement);
        Assert.False(Preferences.Has("每次启动"));
        Assert.False(popup.OpenAdverti());
    }

    /// <summary>The labels posted: the chosen type's text and the age group's, with the defaults for nothing chosen.</summary>
    [Theory]
    [InlineData(null, 0, "未选弱视,未选年龄")]
    [InlineData("4", 4, "我不知道,12岁+")]
    [InlineData("1", 2, "远视型弱视,6~8岁")]
    [InlineData("7", 1, "未选弱视,3~5岁")]
    public void TheQuestionnaireNamesTheTypeAndAge(string? toggleName, int age, string labels)
    {
        var panel = new SceneObject("问卷", rect: true);
        var dropdown = panel.AddChild("年龄", rect: true).AddComponent<Dropdown>();
        foreach (var text in HomeTypeChoice.AgeTexts)
            dropdown.Options.Add(new DropdownOption(text));
        dropdown.SetValueWithoutNotify(age);
        var choice = panel.AddComponent<HomeTypeChoice>();
        choice.DropdownAge = dropdown;
        if (toggleName is not null)
        {
            var toggle = panel.AddChild(toggleName, rect: true).AddComponent<Toggle>();
            // The toggle is still off, so this call must choose nothing; only the call after it is
            // switched on counts.
            choice.ToggleChoiceType(toggle);
            Assert.Equal(string.Empty, choice._nameType);
            toggle.SetIsOnWithoutNotify(true);
            choice.ToggleChoiceType(toggle);
        }

        choice.ButtonUserVisionLabels();
        // The toggle's object name selects the type: "4" gives 我不知道, while "7" matches no type and
        // ends with the same default as no toggle at all.
        Assert.Equal(labels, choice._nameType + "," + choice._ageType);
        Assert.Equal(string.Empty, HomeTypeChoice.AgeText(5));
    }

    /// <summary>
    /// The object starts inactive, so finding it active later means that OpenAdverti opened it. The
    /// name given here is also the key of its close record.
    /// </summary>
    private HomeAdvertiType Popup(string name, Type type)
    {
        var o = new SceneObject(name, rect: true);
        o.Active = false;
        var popup = o.AddComponent<HomeAdvertiType>();
        popup.Type = type;
        EngineHost.Step(1);
        return popup;
    }
}
