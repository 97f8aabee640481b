using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace Visoralumen.Server.Hosting;

/// <summary>The content folder as static files, with Range requests (the static-file middleware answers them).</summary>
public static class ContentHost
{
    /// <summary>"/content/" and "/content" mean the same; the root and the API's own paths are refused.</summary>
    public static string NormalizePrefix(string prefix)
    {
        var trimmed = "/" + prefix.Trim().Trim('/');
        if (trimmed == "/" || trimmed.StartsWith(Api.ApiDispatcher.Prefix, StringComparison.Ordinal)
            || trimmed.StartsWith("/logstores", StringComparison.Ordinal))
            throw new ArgumentException($"content path prefix may not be {prefix}");
        return trimmed;
    }

    public static void Use(WebApplication app, string folder, string prefix)
    {
        var files = new PhysicalFileProvider(folder);
        // Folder addresses (the web pages, "free2/") serve their index.html.
        app.UseDefaultFiles(new DefaultFilesOptions { FileProvider = files, RequestPath = prefix });

        var types = new FileExtensionContentTypeProvider();
        // Agreement texts and pages are Chinese; say so rather than let a client guess.
        types.Mappings[".txt"] = "text/plain; charset=utf-8";
        types.Mappings[".html"] = "text/html; charset=utf-8";
        types.Mappings[".json"] = "application/json; charset=utf-8";
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            RequestPath = prefix,
            ContentTypeProvider = types,
            // Package files (bundles, manifests, version texts) have extensions of their own.
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
            OnPrepareResponse = context => context.Context.Response.Headers.XContentTypeOptions = "nosniff",
        });
    }
}
