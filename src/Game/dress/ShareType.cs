/// <summary>The screen a captured picture comes from, which decides how it is captured.</summary>
public enum ShareType
{
    DressPanel = 0,
    EditPanel = 1,
}
