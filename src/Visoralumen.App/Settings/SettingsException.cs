namespace Visoralumen.App.Settings;

/// <summary>A setting that cannot be used; its message is the one line the host prints before it stops.</summary>
public sealed class SettingsException(string message, Exception? inner = null) : Exception(message, inner);
