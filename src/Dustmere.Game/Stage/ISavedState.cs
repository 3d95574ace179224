namespace Dustmere.Game.Stage;

/// <summary>A component of a node's object template whose live state a save keeps: it writes its own part of the
/// record and reads it back into a fresh instance.</summary>
/// <remarks>A restore first asks the template's own component whether it can take a state, before anything of the
/// running game is reset; then it makes the instance and hands it the state before the instance's first frame.</remarks>
public interface ISavedState
{
    /// <summary>The state as short texts, for the save.</summary>
    string[] SaveState();

    /// <summary>Whether <paramref name="state"/> is one this component could have written; reads nothing of the scene.</summary>
    bool CanRestoreState(string[] state);

    /// <summary>Takes a state that <see cref="CanRestoreState"/> accepted; called before the instance's first frame.</summary>
    void RestoreState(string[] state);
}
