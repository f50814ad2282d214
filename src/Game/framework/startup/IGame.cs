namespace QF;

/// <summary>The game's entry: made once at start-up and asked to set itself up on the start-up component.</summary>
public interface IGame
{
    void InitGame(GameLanuch startUp);
}
