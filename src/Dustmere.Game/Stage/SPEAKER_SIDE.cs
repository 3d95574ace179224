namespace Dustmere.Game.Stage;

/// <summary>A side of the stage, also used for the direction a portrait faces.</summary>
public enum SPEAKER_SIDE
{
    LEFT = 0,
    RIGHT = 1,
}
