using Quorvane.Game.Scenes;

namespace Quorvane.Game;

/// <summary>
/// One location: where its name and description sit in the text table, the price of travelling there, the income
/// factor travel adds, how many conveyer places its plant has (3, 6 or 9) and the look of its surroundings.
/// </summary>
public sealed record Location(TextPair Text, BigDouble Price, int TravelMultiplier, int ConveyersAvailable, LocationTheme Theme);
