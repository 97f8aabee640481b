using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;
using Visoralumen.Engine.Platform;

namespace Visoralumen.Desktop.Platform;

/// <summary>
/// Encrypts small secrets with keys kept in a folder only the user can open. The key ring is
/// created on first use; text protected with a lost or foreign key reads back as null.
/// </summary>
internal sealed class DataProtectionStore : IProtectedStore
{
    private const string Purpose = "Visoralumen.Login";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly Lazy<IDataProtector> protector;

    public DataProtectionStore(string keyFolder)
    {
        KeyFolder = keyFolder;
        protector = new Lazy<IDataProtector>(Create);
    }

    public string KeyFolder { get; }

    public string Protect(string plain) => protector.Value.Protect(plain);

    public string? Unprotect(string protectedText)
    {
        try
        {
            return protector.Value.Unprotect(protectedText);
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private IDataProtector Create()
    {
        EnsureOwnerOnly(KeyFolder);
        var services = new ServiceCollection();
        services.AddDataProtection()
            .SetApplicationName("Visoralumen")
            .PersistKeysToFileSystem(new DirectoryInfo(KeyFolder));
        var provider = services.BuildServiceProvider();
        return provider.GetRequiredService<IDataProtectionProvider>().CreateProtector(Purpose);
    }

    internal static void EnsureOwnerOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, OwnerOnly);
        // A folder made earlier with looser rights is tightened too.
        if (File.GetUnixFileMode(folder) != OwnerOnly)
            File.SetUnixFileMode(folder, OwnerOnly);
    }
}
