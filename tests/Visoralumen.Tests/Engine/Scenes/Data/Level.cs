/*
 * Supplies an enum for saved fields and binding arguments.
 */
namespace Visoralumen.Tests.Engine.Scenes.Data;

public enum Level
{
    Easy,
    Normal,
    Hard,
}
