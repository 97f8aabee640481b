using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;

/// <summary>
/// Tags a button for the click log. Life cycle: does nothing by itself; the start-up controller's click
/// capture calls <see cref="AddLogData"/> when a press begins on this object.
/// </summary>
public sealed class ButtonOnClick : Component
{
    public string ChinaName = string.Empty;

    public void AddLogData() => OnClickLogManager.GetInstance().AddLogData(OnClickLogManager.ClickLog.Now(ChinaName, Owner.Name));
}
