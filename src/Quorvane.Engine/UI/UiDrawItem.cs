using System.Numerics;

namespace Quorvane.Engine;

/// <summary>One graphic to draw this frame, in draw order: where it is, how faded, and the clip it is drawn in.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Matrix3x2 ToCanvas, UiRect Rect, float Alpha, int Clip, bool Raycastable);
