namespace Tumblebones.Game;

/// <summary>The kinds of achievement. The names are part of save keys and text keys.</summary>
public enum AchievementType
{
    LevelScore = 1,
    TotalScore = 2,
    TotalCoin = 3,
    UnlockLevel = 6,
    UnlockVehicle = 8,
    UnlockCharacter = 10,
    LevelFlyHeight = 12,
    LevelCombo = 14,
    TotalCombo = 16,
    Bird = 17,
    Cat = 18,
    DropObject = 19,
    BoxingGlove = 20,
    PlayingTime = 21,
    UseVehicle = 22,
    UseCharacter = 23,
    LevelPlay = 24,
    TotalPlay = 28,
    DestroyVehicle = 29,
    FlyDuration = 30,
    TotalTrophy = 31,
    LevelStar = 32,
    LevelBulletTime = 33,
    TotallBulletTime = 34,
    WaveDuration = 35,
    Trampoline = 36,
}
