namespace Tumblebones.Game;

/// <summary>The score on a custom map, which has no stars.</summary>
public sealed class EditorScoreBar() : ScoreDisplay(restScale: 1, popScale: 1.25f);
