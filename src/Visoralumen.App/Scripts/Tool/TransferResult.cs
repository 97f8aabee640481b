namespace Visoralumen.App.Scripts.Tool;

/// <summary>How an awaitable-client transfer ended.</summary>
public enum TransferResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
