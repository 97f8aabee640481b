/*
 * Starts the HTTPS backend on a loopback address and returns the handle that stops it. StartAsync
 * checks the options, prepares the folders, certificate and database, builds the request pipeline,
 * and only then listens. Requests meet the API and error-log dispatcher first, the content host
 * next and a bare 404 last. Once listening succeeds, the database and certificate belong to the
 * returned LocalServerHandle; if it fails, they are disposed here.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Visoralumen.Server.Api;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Security;
using Visoralumen.Server.Storage;

namespace Visoralumen.Server;

/// <summary>The app's backend on this machine: the API, the content host and the error log, over HTTPS on loopback.</summary>
public static class LocalServer
{
    public static async Task<LocalServerHandle> StartAsync(LocalServerOptions options, CancellationToken cancellationToken = default)
    {
        // Bad options throw here, before any folder, key or database is made on disk.
        var address = LoopbackAddress.Parse(options.Host);
        ArgumentOutOfRangeException.ThrowIfNegative(options.Port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(options.Port, 65535);
        ArgumentException.ThrowIfNullOrWhiteSpace(options.CaseSign);
        var prefix = ContentHost.NormalizePrefix(options.ContentPathPrefix);
        var dataFolder = Path.GetFullPath(options.DataFolder);
        var contentFolder = Path.GetFullPath(options.ContentFolder);

        // The data folder needs its owner-only mode before the certificate and database are put in
        // it.
        OwnerOnly.EnsureFolder(dataFolder);
        Directory.CreateDirectory(contentFolder);
        var (certificate, pemPath) = ServerCertificate.LoadOrCreate(dataFolder, options.Clock);
        var database = new Database(dataFolder);

        // The empty builder reads no appsettings, environment or command line, and adds no logger, so nothing
        // about a request (paths with phone numbers, headers with tokens) is written anywhere.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(LocalServer).Assembly.GetName().Name,
            ContentRootPath = contentFolder,
        });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
            kestrel.Listen(address, options.Port, listen => listen.UseHttps(certificate));
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        var app = builder.Build();

        // One context serves the whole run, because its CodeStore holds the in-memory key that
        // ties a sent code to its check.
        var dispatcher = new ApiDispatcher(new ServerContext(database, options, prefix));
        app.Use(async (context, next) =>
        {
            if (ApiDispatcher.IsApi(context.Request.Path))
                await dispatcher.ServeAsync(context);
            else if (context.Request.Path.Equals(ErrorLogEndpoint.Path, StringComparison.Ordinal))
                await dispatcher.ServeErrorLogAsync(context);
            else
                await next(context);
        });
        ContentHost.Use(app, contentFolder, prefix);
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });

        // A failed bind, such as a port already in use, leaves no handle to own these resources,
        // so they are released here before rethrowing.
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            database.Dispose();
            certificate.Dispose();
            throw;
        }

        var bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Select(a => new Uri(a)).First();
        var baseAddress = new UriBuilder(Uri.UriSchemeHttps, address.ToString(), bound.Port).Uri;
        return new LocalServerHandle(app, baseAddress, pemPath, prefix, options.CaseSign, [database, certificate]);
    }
}
