using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>A component no test whitelists.</summary>
public sealed class Unlisted : Component
{
}
