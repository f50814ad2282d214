namespace DressUp.Engine;

/// <summary>A graphic that the pointer can hit, recorded while drawing, with the clip it was drawn in.</summary>
internal readonly record struct HitTarget(Graphic Graphic, RectF Clip);
