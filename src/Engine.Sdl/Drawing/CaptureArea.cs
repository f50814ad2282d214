namespace DressUp.Engine.SdlBackend;

/// <summary>The capture contract's area (origin bottom-left, y up) as the rows the renderer reads (origin top-left, y down).</summary>
internal static class CaptureArea
{
    /// <summary>The area in y-down output pixels; null when it is empty or not wholly inside an output of this size.</summary>
    public static RectI? ToReadRect(RectI area, int outputWidth, int outputHeight)
    {
        if (area.Width <= 0 || area.Height <= 0 || area.X < 0 || area.Y < 0
            || area.X + area.Width > outputWidth || area.Y + area.Height > outputHeight)
            return null;
        return new RectI(area.X, outputHeight - area.Y - area.Height, area.Width, area.Height);
    }

    /// <summary>Tightly packed rows of <paramref name="rowBytes"/> bytes from rows <paramref name="pitch"/> bytes apart, top row first as read.</summary>
    public static byte[] PackRows(ReadOnlySpan<byte> rows, int pitch, int rowBytes, int height)
    {
        var packed = new byte[rowBytes * height];
        for (var row = 0; row < height; row++)
            rows.Slice(row * pitch, rowBytes).CopyTo(packed.AsSpan(row * rowBytes));
        return packed;
    }
}
