/*
 * Reads the folder options, runs the content build and prints a summary. Exit code 2 means a bad
 * command line, 1 a build that did not succeed and 0 success. Problems go to standard error, the
 * summary to standard output.
 */
using Visoralumen.Content.Build;
using Visoralumen.Content.Scenes.Startup;

// The content build: dotnet run --project src/Visoralumen.Content -- --out <folder> [--builtin <folder>]
string? outFolder = null;
string? builtinFolder = null;
string? resourcesFolder = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard sends an option with no value after it, such as a trailing "--out", to the
        // default case; ++i steps over the value so that it is not read as an option.
        case "--out" when i + 1 < args.Length:
            outFolder = args[++i];
            break;
        case "--builtin" when i + 1 < args.Length:
            builtinFolder = args[++i];
            break;
        case "--resources" when i + 1 < args.Length:
            resourcesFolder = args[++i];
            break;
        default:
            Console.Error.WriteLine($"Unknown argument: {args[i]}");
            Console.Error.WriteLine("Usage: Visoralumen.Content --out <folder> [--builtin <folder>] [--resources <folder>]");
            return 2;
    }
}

if (outFolder is null)
{
    Console.Error.WriteLine("Usage: Visoralumen.Content --out <folder> [--builtin <folder>] [--resources <folder>]");
    return 2;
}

// Used only for the scene count in the summary.
var definitions = SceneRegistry.FromAssembly(typeof(ISceneDefinition).Assembly);
var builtin = builtinFolder ?? Path.Combine(outFolder, "builtin");
var report = StartupContent.Build(outFolder, builtin, resourcesFolder);
foreach (var p in report.Problems)
    Console.Error.WriteLine(p);
Console.WriteLine($"Content: {definitions.Count} scenes, {report.Written.Count} packages written, {report.Unchanged.Count} unchanged.");
return report.Succeeded ? 0 : 1;
