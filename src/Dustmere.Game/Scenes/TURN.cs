namespace Dustmere.Game.Scenes;

/// <summary>The step of a blackjack round that the next advance performs.</summary>
public enum TURN
{
    Start = 0,
    Player = 1,
    Dealer = 2,
    End = 3,
}
