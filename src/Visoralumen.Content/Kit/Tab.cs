using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content;

/// <summary>One tab of a tab bar: its label, its icon and the page it shows.</summary>
public sealed record Tab(string Label, string Icon, SceneObject Page);
