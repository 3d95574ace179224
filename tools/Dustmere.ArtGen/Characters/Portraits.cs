using Dustmere.ArtGen.Output;

namespace Dustmere.ArtGen.Characters;

/// <summary>The speaker portraits: one transparent 720 x 900 PNG per character and expression, facing right.</summary>
public static class Portraits
{
    /// <summary>Every portrait asset.</summary>
    public static IEnumerable<SpriteAsset> All() =>
        from member in Cast.Members
        from face in member.Faces
        select new SpriteAsset($"portraits/{member.Look.Name}_{face.Name}", $"{Title(member.Look.Name)}, {face.Name}.",
            $"Cast.{Title(member.Look.Name).Replace(" ", "")} + Expression.{Title(face.Name)}", () => PortraitPainter.Paint(member.Look, face));

    /// <summary>A snake-case name as words with capitals: "curly_wolf" gives "Curly Wolf".</summary>
    public static string Title(string name) =>
        string.Join(' ', name.Split('_').Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
}
