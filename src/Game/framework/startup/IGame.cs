namespace QF;

/// <summary>The game's entry: made once at start-up and asked to set itself up.</summary>
public interface IGame
{
    void InitGame();
}
