using DressUp.Engine;

/// <summary>
/// The ranges an avatar record read from a file must keep: the editor never makes a place or a scale beyond them,
/// and one beyond them would break drawing (an infinite rect) rather than look odd. A value out of range
/// takes its default, with one log line naming the file and the field; the rest of the record stands.
/// </summary>
public static class AvatarRecordCheck
{
    /// <summary>Parts live within the avatar's frame; a place this far out is not one the editor made.</summary>
    public const float MaxPosition = 10_000f;
    public const float MaxScale = 100f;

    public static void Mend(AvatarDressData record, string source)
    {
        foreach (var (category, place) in record.BodyVecDic.ToList())
        {
            if (IsPlace(place.x) && IsPlace(place.y)) continue;
            Log.Error($"{source}: field 'BodyVecDic' puts category {(int)category} at ({place.x}, {place.y}); it takes its default place");
            record.BodyVecDic.Remove(category);
        }
        foreach (var (category, scale) in record.BodyScaleDic.ToList())
        {
            if (IsScale(scale.scaleX) && IsScale(scale.scaleY)) continue;
            Log.Error($"{source}: field 'BodyScaleDic' scales category {(int)category} by ({scale.scaleX}, {scale.scaleY}); it takes its default scale");
            record.BodyScaleDic.Remove(category);
        }
    }

    public static bool IsPlace(float value) => float.IsFinite(value) && Math.Abs(value) <= MaxPosition;

    public static bool IsScale(float value) => float.IsFinite(value) && value > 0f && value <= MaxScale;
}
