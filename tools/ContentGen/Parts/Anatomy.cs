namespace DressUp.ContentGen.Parts;

/// <summary>
/// Where the features of the chibi figure sit, in avatar pixels (origin top left, y down). Every part is
/// drawn against these points, so parts of different categories meet where they should.
/// </summary>
public static class Anatomy
{
    public const float Width = 600, Height = 800;
    public const float CenterX = 300;

    public const float HeadY = 292, HeadRx = 148, HeadRy = 136;
    public const float HeadTop = HeadY - HeadRy, ChinY = HeadY + HeadRy;

    public const float EyeY = 334, EyeDx = 56, EyeR = 30;
    public const float BrowY = 287;
    public const float NoseY = 367;
    public const float MouthY = 400;
    public const float CheekY = 372, CheekDx = 84;
    public const float EarX = 152, EarY = 325;

    public const float ShoulderY = 448, ShoulderDx = 62;
    public const float HipY = 612, HipDx = 66;
    public const float WristY = 590, WristDx = 102;
    public const float HandY = 610, HandDx = 104, HandR = 22;
    public const float LegDx = 26, LegHalf = 22, FootY = 752;

    public static float LeftEyeX => CenterX - EyeDx;
    public static float RightEyeX => CenterX + EyeDx;
}
