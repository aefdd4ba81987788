namespace Quorvane.Engine;

/// <summary>Which clip library an id belongs to: the music tracks or the sound effects.</summary>
public enum SoundKind
{
    Music,
    Effect,
}
