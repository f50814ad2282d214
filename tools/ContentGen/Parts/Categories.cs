namespace DressUp.ContentGen.Parts;

/// <summary>The category values the art treats specially (tinting, two layers, face replacement).</summary>
public static class Categories
{
    public const int Body = 1, Bangs = 2, Backhair = 3, Brow = 4, Eyes = 5, Eyebrows = 6, Nose = 7, Mouth = 8;
    public const int Blush = 9, Ears = 10, Beard = 11, Earring = 12, Faceacc = 13, Tattoo = 14, Glasses = 15;
    public const int Clothes = 16, Hat = 17, Wings = 18, Background = 19, Dialog = 20, Hands = 21;

    public static bool IsTwoLayer(int c) => c is Bangs or Backhair or Hands;
    public static bool IsSkin(int c) => c is Body or Ears or Hands;
    public static bool IsHair(int c) => c is Bangs or Backhair;
    public static bool IsFaceFeature(int c) => c is Eyes or Eyebrows or Nose or Mouth;

    /// <summary>
    /// Pairs far apart (ears, earrings, hands, brows, cheek marks) would be tiny if both fit the thumbnail; it shows
    /// the right one. Items of these categories that sit on one side or in the middle are shown whole.
    /// </summary>
    public static bool ThumbOneSide(int c) => c is Ears or Earring or Hands or Eyebrows or Blush or Tattoo or Faceacc;

    /// <summary>Parts a few pixels big at avatar size, blown up further in their cell so that one tells them apart.</summary>
    public static bool ThumbSmall(int c) => c is Eyebrows or Nose or Earring or Tattoo or Blush or Faceacc;

    /// <summary>Small face parts get a skin-coloured disc behind their thumbnail so that light strokes read.</summary>
    public static bool ThumbOnSkin(int c) => c is Brow or Eyes or Eyebrows or Nose or Mouth or Blush or Beard or Faceacc or Tattoo or Glasses;
}
