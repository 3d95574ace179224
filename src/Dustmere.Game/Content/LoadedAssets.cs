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

    /// <summary>The sprite of this name drawn nine-sliced: the borders (left, bottom, right, top, in pixels) keep
    /// their size when the picture is stretched.</summary>
    public Sprite SlicedSprite(string name, Vector4 border)
    {
        var key = $"{name} sliced {border}";
        if (!sprites.TryGetValue(key, out var sprite))
            sprites[key] = sprite = new Sprite(name, Sprite(name).Texture) { Border = border };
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
