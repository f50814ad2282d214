namespace QF;

/// <summary>The click effect of the framework; this game shows none, so initialising it does nothing.</summary>
public class ClickEffect : SingleTon<ClickEffect>
{
    public void Init()
    {
    }
}
