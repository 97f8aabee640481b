using Microsoft.Extensions.Hosting;

namespace Visoralumen.Server.Hosting;

/// <summary>
/// The server may live inside the desktop app, so it must not take over Ctrl+C or SIGTERM the way the
/// console lifetime does; whoever started it stops it through its handle.
/// </summary>
public sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
