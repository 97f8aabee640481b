using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Build;

/// <summary>
/// Builds one scene in C#. The content build finds every definition in this assembly, builds its
/// graph, checks it and saves it into its package with the assets it added through the context.
/// </summary>
public interface ISceneDefinition
{
    /// <summary>The name by which the app loads the scene.</summary>
    string Name { get; }

    /// <summary>The package that ships the scene; scenes loaded by name from one another share one.</summary>
    string Package => Name;

    /// <summary>True for the first scene, which ships beside the executable rather than in a downloaded package.</summary>
    bool BuiltIn => false;

    /// <summary>The scene's row of the app's scene table, by which the launcher finds its package; null for none.</summary>
    NativeSceneConfig.Config? TableEntry => null;

    void Build(Scene scene, ContentContext ctx);
}
