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

    /// <summary>Small face parts get a skin-coloured disc behind their thumbnail so that light strokes read.</summary>
    /// <summary>Pairs far apart (ears, earrings, hands) would be tiny if both fit the thumbnail; it shows the right one.</summary>
    public static bool ThumbOneSide(int c) => c is Ears or Earring or Hands;

    public static bool ThumbOnSkin(int c) => c is Brow or Eyes or Eyebrows or Nose or Mouth or Blush or Beard or Faceacc or Tattoo or Glasses;
}
