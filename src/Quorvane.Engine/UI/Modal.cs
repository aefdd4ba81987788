namespace Quorvane.Engine;

/// <summary>
/// Marks a screen that opens over the main screen (a menu, a dialog, a full-screen card). The layering rule of the UI:
/// while it is shown, it and everything under it draw, and take the pointer, above every element that is not under a
/// <see cref="Modal"/>, whatever canvas either stands on. So a floating button of the main screen never covers an open
/// screen, nor takes a click inside it. Open screens among themselves keep the usual order: canvases by sort order, then
/// tree order.
/// </summary>
public sealed class Modal : Component
{
}
