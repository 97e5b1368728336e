namespace Tumblebones.Game;

/// <summary>What the <see cref="Joystick"/> tells its listeners: where the pointer is, or which way it aims.</summary>
public delegate void FlexibleJoystickEvent(Vec2 value);
