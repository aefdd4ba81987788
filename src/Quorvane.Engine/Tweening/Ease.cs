namespace Quorvane.Engine;

/// <summary>How a tween's progress is shaped over its duration. See <see cref="Easing"/> for the curves.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InFlash,
    OutFlash,
}
