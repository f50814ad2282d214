/// <summary>What the leave-the-editor confirmation is asked about.</summary>
public enum FunctionNmaeType
{
    DressPanel = 0,
}
