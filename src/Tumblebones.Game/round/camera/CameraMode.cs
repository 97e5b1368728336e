namespace Tumblebones.Game;

/// <summary>What moves the camera.</summary>
public enum CameraMode
{
    Stop = 0,
    Track = 1,
    Pan = 2,
    EdgeMovement = 3,
}

/// <summary>The axes along which the screen's edges scroll the view.</summary>
public enum EdgeMovementMode
{
    Free = 0,
    Horizontal = 1,
    Vertical = 2,
}
