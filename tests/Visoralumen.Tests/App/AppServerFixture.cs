using Visoralumen.Tests.Server;

namespace Visoralumen.Tests.App;

/// <summary>The real local server, started once for a test class.</summary>
public sealed class AppServerFixture : IAsyncLifetime
{
    public TestServer Server { get; private set; } = null!;

    public async ValueTask InitializeAsync() => Server = await TestServer.StartAsync();

    public async ValueTask DisposeAsync() => await Server.DisposeAsync();
}
