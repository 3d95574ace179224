namespace Dustmere.Engine.Platform;

/// <summary>The program around the game: its version, quitting, and the system browser.</summary>
public interface IApplicationHost
{
    /// <summary>The application's version string.</summary>
    string Version { get; }

    /// <summary>Asks the program to end after the current frame.</summary>
    void Quit();

    /// <summary>Opens an address in the system browser; only http, https and mailto are opened.</summary>
    /// <returns>False when the address was refused or could not be opened.</returns>
    bool OpenUrl(string url);
}
