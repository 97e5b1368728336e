namespace Tumblebones.Game;

/// <summary>Constants that the whole game shares.</summary>
public static class Definition
{
    public const float StandardWidth = 1920;
    public const float StandardHeight = 1080;
    public const int MapImageWidth = 450;
    public const int MapImageHeight = 300;

    /// <summary>What a scene object pays when it hits the player.</summary>
    public const int SceneObjectScore = 28;

    public const string playerTag = "Player";
    public const string vehicleTag = "Vehicle";
    public const string groundTag = "Ground";
    public const string sceneObjectTag = "SceneObject";
    public const string editorOnlyTag = "EditorOnly";

    public const int defaultLayer = 0;

    /// <summary>Terrain and active scene objects.</summary>
    public const int groundLayer = 8;
    public const int playerLayer = 9;
    public const int vehicleLayer = 10;

    /// <summary>Vehicle parts and fragments that the player passes through.</summary>
    public const int ignorePlayerLayer = 11;

    /// <summary>Scene objects while the editor is editing.</summary>
    public const int sceneEditorLayer = 12;

    /// <summary>A vehicle that must not collide any more.</summary>
    public const int collisionlessLayer = 13;

    public const int defaultMask = 1 << defaultLayer;
    public const int groundMask = 1 << groundLayer;
    public const int playerMask = 1 << playerLayer;
    public const int vehicleMask = 1 << vehicleLayer;
    public const int ignorePlayerMask = 1 << ignorePlayerLayer;
    public const int sceneEditorMask = 1 << sceneEditorLayer;
    public const int collisionlessMask = 1 << collisionlessLayer;

    /// <summary>The names of the ragdoll's parts, by the value of <see cref="BodyType"/>.</summary>
    public static readonly string[] BodyParts = [.. Enum.GetNames<BodyType>().Except([nameof(BodyType.Other)])];
}
