namespace Visoralumen.Engine.Platform;

/// <summary>Encrypts small secrets (the login record) with a key only this user can read.</summary>
public interface IProtectedStore
{
    string Protect(string plain);

    /// <summary>Returns null when the text cannot be read back (wrong key, damaged).</summary>
    string? Unprotect(string protectedText);
}
