using System.Runtime.CompilerServices;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.Engine.Storage;

/// <summary>
/// When the test executable is started with the writer variable set, it becomes a child process
/// that writes preferences frame after frame until it is killed. It reports each committed frame
/// on standard output.
/// </summary>
internal static class PreferenceWriterProcess
{
    public const string FolderVariable = "VISORALUMEN_PREFERENCE_WRITER";

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder))
            return;
        Log.EchoInfo = false;
        EngineHost.Reset();
        Services.DataFolder = folder;
        var filler = new string('x', 2000);
        for (var frame = 1; ; frame++)
        {
            Preferences.SetInt("frame", frame);
            for (var k = 0; k < 20; k++)
                Preferences.SetString($"text{(frame * 20) + k}", filler);
            Preferences.DeleteAll();
            Preferences.SetInt("frame", frame);
            Preferences.SetString("check", $"frame {frame}");
            ProtectedPreferences.SetString("login", $"secret {frame}");
            EngineHost.Step();
            Console.Out.WriteLine(frame);
            Console.Out.Flush();
        }
    }
}
