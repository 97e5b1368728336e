namespace Tumblebones.Game;

/// <summary>Marks a picture as part of the body, which is charred with it, unlike a broken bone or a skill's effect.</summary>
public sealed class Skin : Component;
