namespace Dustmere.Game.Stage;

/// <summary>A live scene object's part of a save: the template it was made from and the state its component wrote.</summary>
public sealed class SceneObjectState
{
    public string template = "";
    public string[] values = [];

    /// <summary>A copy with its own array; absent texts become empty ones.</summary>
    public SceneObjectState Copy() => new()
    {
        template = template ?? "",
        values = values is null ? [] : Array.ConvertAll(values, static value => value ?? ""),
    };
}
