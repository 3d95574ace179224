namespace Dustmere.Engine.Rendering;

/// <summary>A picture in the backend's memory, or a render target to draw into.</summary>
[SharedAsset]
public sealed class Texture(string name, int width, int height, object? handle, bool isRenderTarget = false)
{
    /// <summary>The texture's name, as tools and logs show it.</summary>
    public string Name { get; set; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Whether the texture can be drawn into.</summary>
    public bool IsRenderTarget { get; } = isRenderTarget;

    /// <summary>The backend's own data for the texture.</summary>
    public object? Handle { get; set; } = handle;

    /// <summary>A number that changes whenever the backend changes the texture's pixels (a render target drawn into):
    /// a frame drawn from it is then not the same as before, though it names the same texture.</summary>
    public int Version { get; private set; }

    /// <summary>Notes that the texture's pixels were changed.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
