namespace Quorvane.Engine;

/// <summary>The running host's sounds, for game code.</summary>
public static class Audio
{
    public static Sound CreateMusic(int trackId) => GameHost.RequireCurrent().Audio.CreateMusic(trackId);

    public static Sound CreateEffect(int effectId) => GameHost.RequireCurrent().Audio.CreateEffect(effectId);
}
