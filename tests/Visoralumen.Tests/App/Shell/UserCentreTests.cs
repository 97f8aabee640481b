using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

[Collection(EngineCollection.Name)]
public sealed class UserCentreTests : ShellCase
{
    [Fact]
    public Task PlaythroughChangesTheAccountAndWritesItOff() => Play("HomePage", player => new UserCentrePlaythrough().Run(player));
}
