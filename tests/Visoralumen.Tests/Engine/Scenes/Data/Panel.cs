using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>A bound target that records what it was asked and what it saw when created.</summary>
public sealed class Panel : Component
{
    public string Title = string.Empty;
    public int Opened;
    public bool LastFlag;
    public Level LastLevel;
    [NonSaved]
    public int SeenAtCreate = -1;

    public void Open(int n) => Opened += n;

    public void Flag(bool on) => LastFlag = on;

    public void Choose(Level level) => LastLevel = level;

    public void Close() => Opened = 0;

    protected override void OnCreate() => SeenAtCreate = Opened;
}
