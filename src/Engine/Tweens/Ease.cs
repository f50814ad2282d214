/*
 * Names the curves that Easing.Evaluate computes; a Tween starts with OutQuad.
 */
namespace DressUp.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutSine,
    InSine,
    OutSine,
}
