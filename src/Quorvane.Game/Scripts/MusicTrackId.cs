namespace Quorvane.Game;

/// <summary>Ids of the music tracks in the audio clip library; the game plays only the main background tune.</summary>
public enum MusicTrackId
{
    MainBG = 12,
}
