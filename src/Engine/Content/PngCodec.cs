namespace DressUp.Engine;

/// <summary>PNG decoding to RGBA and encoding from RGB or RGBA, in managed code.</summary>
public static class PngCodec
{
    public static Sprite? Decode(string name, byte[] png) => throw new NotImplementedException();

    public static byte[] EncodeRgb(byte[] rgb, int width, int height) => throw new NotImplementedException();

    public static byte[] EncodeRgba(byte[] rgba, int width, int height) => throw new NotImplementedException();
}
