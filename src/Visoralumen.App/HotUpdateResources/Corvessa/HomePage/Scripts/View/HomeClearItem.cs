using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>A cache row's clear button, so that clearing the ticked rows runs each row's own clear. Life cycle: none.</summary>
public sealed class HomeClearItem : Component
{
    public void ClearItemOnClick() => GetComponent<Button>()?.Clicked.Raise();
}
