namespace DressUp.Engine;

/// <summary>One laid-out line as a range of the text it came from; spaces at a wrap and line breaks fall between lines.</summary>
public readonly record struct LineSpan(int Start, int End)
{
    public int Length => End - Start;
}
