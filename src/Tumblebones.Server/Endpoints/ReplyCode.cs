namespace Tumblebones.Server;

/// <summary>The "code" of a reply.</summary>
internal enum ReplyCode
{
    Success = 0,
    BadRequest = 1000,
    Forbidden = 1001,
    NotFound = 1002,

    /// <summary>The server cannot do it now, as when its disk is full or it is busy; the request may be tried again later.</summary>
    TryLater = 1003,

    /// <summary>Makes the game forget its device id and register again at its next start.</summary>
    UnknownDevice = 2000,
}
