namespace Quorvane.Game;

/// <summary>
/// One offer of the catalogue: its default name and description, discount, schedule (see <see cref="OfferItem"/>),
/// icon and what it holds (<paramref name="Contents"/>, in the order its info screen lists them). <paramref name="Text"/> is where its localised name and description sit; a conveyer pack
/// has none and is named by the pack texts with <paramref name="PackConveyer"/>, the pack's conveyer number.
/// </summary>
public sealed record Offer(
    string Name, string Description, string Discount, int HourDuration, int HourDelay, int MaxTimes, string Icon,
    OfferContents.Row[] Contents, TextPair? Text, int PackConveyer = 0);
