/// <summary>What the test ad panel simulates.</summary>
public enum TestADType
{
    Video = 0,
    Insert = 1,
    Banner = 2,
}
