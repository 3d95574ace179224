namespace Dustmere.Game.Tests.Architecture;

/// <summary>A type declared in one of the game's folders that names, or reaches a member of, a type declared in
/// another.</summary>
internal sealed record FolderReference(string From, string To, string User, string Used)
{
    public override string ToString() => $"{From} -> {To}: {User} uses {Used}";
}
