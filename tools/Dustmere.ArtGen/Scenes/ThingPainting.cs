using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The recipe of one clickable object of a picture to explore; where its sprite is cut, the templates file says.</summary>
/// <param name="Sprite">The sprite's name, as the templates file gives it.</param>
/// <param name="Purpose">What it is, for ASSETS.md.</param>
/// <param name="Paint">Paints it in the background's pixel coordinates.</param>
public sealed record ThingPainting(string Sprite, string Purpose, Action<SKCanvas> Paint);
