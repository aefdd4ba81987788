namespace Quorvane.Game;

/// <summary>Ids of the effects in the audio clip library that the game plays; the lower ids belong to clips it never plays.</summary>
public enum SoundEffectId
{
    money = 4,
    GarageAmbience = 5,
    FinishSell = 6,
    OpenMenu = 7,
    WorkSounds = 8,
    LevelIncrease = 9,
    LevelUp = 10,
}
