namespace QF;

/// <summary>The framework's advertising counters, with the flag that the game's data has been initialised.</summary>
public class GameData : AdsCounters<GameData>
{
    public bool isInit;
}
