namespace Quorvane.Game;

/// <summary>Where an item's name and its description sit in the text table.</summary>
public readonly record struct TextPair(int Name, int Description);
