namespace Dustmere.Game.Settings;

/// <summary>The typewriter of the settings screen's example text box, as the screen drives it: it types the sample
/// lines at the chosen text speed.</summary>
public interface IExampleTypewriter
{
    /// <summary>The factor on the typing speed that the chosen text speed sets.</summary>
    float TextSpeedMultiplier { get; set; }

    /// <summary>Whether a line is still being typed.</summary>
    bool IsUpdatingText { get; }

    /// <summary>Starts typing <paramref name="text"/> from its first character.</summary>
    void StartText(string? text);
}
