namespace Tumblebones.Server;

/// <summary>Ends a request with a non-zero code and a message for the client.</summary>
internal sealed class Refusal(ReplyCode code, string message) : Exception(message)
{
    public ReplyCode Code => code;
}
