using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>How a card menu looks: the card's size and drop from the centre, and its coloured header.</summary>
/// <param name="Margin">The header's gap from the card's top and sides.</param>
/// <param name="CloseOnCorner">The close button stands out of the card's top right corner instead of sitting at the header's right end.</param>
public readonly record struct CardLook(Vector2 Size, Color HeaderColour, float HeaderHeight = 104f, float Margin = 16f, float Drop = 0f,
    float HeaderRadius = 28f, bool CloseOnCorner = false);
