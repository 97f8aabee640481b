namespace Visoralumen.App.Scripts.Tool;

/// <summary>How a streaming-client request ended.</summary>
public enum RequestState
{
    Initial,
    Queued,
    Processing,
    Finished,
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}
