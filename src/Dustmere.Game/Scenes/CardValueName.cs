namespace Dustmere.Game.Scenes;

/// <summary>The number ranks of the cards, named as they are spoken.</summary>
public enum CardValueName
{
    Ace = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
}
