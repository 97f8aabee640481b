/*
 * Has two Run methods, which a name alone cannot tell apart.
 */
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Scenes.Data;

public sealed class Overloaded : Component
{
    public void Run(int n)
    {
    }

    public void Run(string s)
    {
    }
}
