namespace Visoralumen.Server.Storage;

/// <summary>What became of one attempt to use an SMS code.</summary>
public enum CodeCheck
{
    Accepted,
    Wrong,
    Exhausted,
    Expired,
    Missing,
}
