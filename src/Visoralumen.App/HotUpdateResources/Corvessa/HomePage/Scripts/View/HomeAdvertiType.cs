using System.Globalization;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// A promotional popup with a show schedule: once per app run, until closed once, or again after
/// seven, three or one days. Its close is remembered under the popup object's name as the local date
/// and time. Life cycle: none of its own; the home page asks <see cref="OpenAdverti"/> once the home
/// record has arrived, and the close button calls <see cref="ButtonBack"/>.
/// </summary>
public sealed class HomeAdvertiType : Component
{
    public enum AdvertiType
    {
        OpenSoftware = 0,
        FirstTime = 1,
        SevenDay = 2,
        ThreeDay = 3,
        EveryDay = 4,
    }

    public AdvertiType Type = AdvertiType.EveryDay;

    /// <summary>Opens the popup when its schedule says it is due; returns whether it opened.</summary>
    public bool OpenAdverti()
    {
        var due = Type switch
        {
            AdvertiType.OpenSoftware => !GameStatic.IsAdvertisement,
            AdvertiType.FirstTime => !Preferences.Has(Owner.Name),
            AdvertiType.SevenDay => DaySet(7),
            AdvertiType.ThreeDay => DaySet(3),
            AdvertiType.EveryDay => DaySet(1),
            _ => false,
        };
        if (!due)
            return false;
        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.OpenObject(Owner);
        else
            ShellActions.Open(Owner);
        return true;
    }

    /// <summary>
    /// Whether at least <paramref name="day"/> days have passed since the close. A close record that
    /// cannot be read as a date counts as no record, so the popup is due rather than never shown again.
    /// </summary>
    public bool DaySet(int day)
    {
        if (!Preferences.Has(Owner.Name))
            return true;
        if (!DateTime.TryParse(Preferences.GetString(Owner.Name), CultureInfo.CurrentCulture, DateTimeStyles.None, out var closed))
            return true;
        return (LocalClock.Now - closed).TotalDays >= day;
    }

    public void ButtonBack()
    {
        if (Type == AdvertiType.OpenSoftware)
        {
            GameStatic.IsAdvertisement = true;
        }
        else
        {
            Preferences.SetString(Owner.Name, LocalClock.Now.ToString(CultureInfo.CurrentCulture));
            Preferences.Save();
        }

        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.CloseObject(Owner);
        else
            ShellActions.Close(Owner);
    }
}
