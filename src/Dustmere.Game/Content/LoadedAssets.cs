using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;

namespace Dustmere.Game.Content;

/// <summary>The game's sprites and clips by name, each loaded from its file the first time it is asked for.</summary>
public sealed class LoadedAssets(AssetIndex index, IGraphics graphics, IAudio audio)
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>The files the assets come from.</summary>
    public AssetIndex Index => index;

    /// <summary>The sprite of this name, at 100 pixels per unit with its pivot in the middle.</summary>
    public Sprite Sprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = new Sprite(name, graphics.LoadTexture(index.Sprites[name]));
        return sprite;
    }

    /// <summary>The clip of this name.</summary>
    public AudioClip Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = audio.LoadClip(index.Clips[name]);
        return clip;
    }
}
