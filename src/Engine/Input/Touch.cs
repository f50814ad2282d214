using System.Numerics;

namespace DressUp.Engine;

/// <summary>One finger this frame: screen position (pixels, y up) and its movement since the last frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
