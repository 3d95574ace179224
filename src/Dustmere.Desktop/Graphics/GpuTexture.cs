using System.Numerics;
using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>What an engine texture holds on the graphics card: the texture and, for a render target, its frame buffer.</summary>
/// <remarks>A render target's rows are stored from the bottom up, as the graphics card draws them; drawing and
/// reading it back turn it the right way up. A picture file is decoded and uploaded the first time it is drawn or
/// read, at the size it is drawn at when that is smaller than the file (<see cref="DrawnPictureSize"/>), so a story that names
/// hundreds of sprites costs memory only for those it shows and a smaller window holds smaller pictures, and let go again once it has
/// not been used for a while (<see cref="ReleaseIdlePictures"/>), so that a long story keeps only the pictures of its
/// recent scenes: under software rendering every uploaded picture lives in main memory.</remarks>
internal sealed class GpuTexture
{
    /// <summary>The picture files uploaded now.</summary>
    private static readonly HashSet<GpuTexture> uploadedFiles = new();

    private static long lastContents;

    private Texture2D texture;
    private string? file;
    private DrawnPictureSize drawnSize;
    private bool pending;
    private long lastUsedFrame;
    private bool smooth = true;
    private long lastScaledFrame = long.MinValue;

    private GpuTexture(Texture2D texture, RenderTexture2D? target)
    {
        this.texture = texture;
        Target = target;
    }

    /// <summary>The texture to draw from, uploaded now if it was not yet.</summary>
    public Texture2D Texture
    {
        get
        {
            if (pending && file is { } path)
            {
                pending = false;
                var (width, height) = drawnSize.Held;
                (texture, Empty, Texels, Opaque) = PictureUpload.FromFile(path, width, height)
                    ?? new UploadedPicture(PictureUpload.FromPixels(PictureDecoder.PlainPixels(width, height), width, height), null, null, true);
                uploadedFiles.Add(this);
                smooth = true;
                MarkChanged();
            }
            lastUsedFrame = Frame;
            return texture;
        }
    }

    /// <summary>The picture file the texture holds; none for other textures.</summary>
    public string? File => file;

    /// <summary>Notes that the picture file is drawn at <paramref name="size"/> pixels (the whole of it) in the frame
    /// about to be drawn; see <see cref="DrawnPictureSize"/>.</summary>
    /// <remarks>Called for every entry of a frame before any is drawn, so a picture is never let go while raylib's batch
    /// holds quads of it.</remarks>
    public void DrawnAt(Vector2 size)
    {
        if (file is null || !(size.X > 0 && size.Y > 0))
            return;
        if (!pending && drawnSize.Outgrown((texture.Width, texture.Height), size))
        {
            Release();
            uploadedFiles.Remove(this);
            drawnSize = drawnSize.And(new Vector2(drawnSize.File.Width, drawnSize.File.Height));
            return;
        }
        drawnSize = drawnSize.And(size);
    }

    /// <summary>A number that changes whenever what the texture holds may have changed: new for every upload and every
    /// drawing into it.</summary>
    public long Contents { get; private set; } = ++lastContents;

    /// <summary>Notes that the texture's pixels were changed.</summary>
    public void MarkChanged() => Contents = ++lastContents;

    /// <summary>The cells of an uploaded picture file that drawing may leave out; none for other textures.</summary>
    public EmptyCells? Empty { get; private set; }

    /// <summary>Which texels of an uploaded picture file with transparent parts have any opacity; none for other textures.</summary>
    public TransparentTexels? Texels { get; private set; }

    /// <summary>Whether the texture is an uploaded picture file without transparent pixels.</summary>
    public bool Opaque { get; private set; }

    /// <summary>The frame buffer to draw into; none for a picture.</summary>
    public RenderTexture2D? Target { get; }

    /// <summary>Whether the rows are stored from the bottom up.</summary>
    public bool RowsFromBottom => Target is not null;

    /// <summary>The frame being drawn, by which pictures know when they were last used.</summary>
    public static long Frame { get; set; }

    /// <summary>The graphics card's side of an engine texture; none once it was released or when it was not made here.</summary>
    public static GpuTexture? Of(Engine.Rendering.Texture texture) => texture.Handle as GpuTexture;

    /// <summary>A picture texture.</summary>
    public static GpuTexture Picture(Texture2D texture) => new(texture, null);

    /// <summary>A picture file of the given size, uploaded on first use (plain grey if it cannot be decoded then).</summary>
    public static GpuTexture PictureFile(string path, int width, int height) =>
        new(new Texture2D { Width = width, Height = height }, null) { file = path, drawnSize = DrawnPictureSize.Unknown((width, height)), pending = true };

    /// <summary>Lets go of the picture files not used in the last <paramref name="idleFrames"/> frames, and of the
    /// longest unused of those not used in this frame while the uploaded ones hold more than
    /// <paramref name="mostBytes"/>; each is decoded and uploaded again when it is next drawn or read.</summary>
    /// <returns>Whether any was let go.</returns>
    public static bool ReleaseIdlePictures(long idleFrames, long mostBytes)
    {
        var released = uploadedFiles.RemoveWhere(picture => Frame - picture.lastUsedFrame > idleFrames && picture.Release()) > 0;
        var held = uploadedFiles.Sum(picture => picture.Bytes);
        if (held <= mostBytes)
            return released;
        foreach (var picture in uploadedFiles.Where(picture => picture.lastUsedFrame < Frame).OrderBy(picture => picture.lastUsedFrame).ToList())
        {
            held -= picture.Bytes;
            picture.Release();
            uploadedFiles.Remove(picture);
            released = true;
            if (held <= mostBytes)
                break;
        }
        return released;
    }

    /// <summary>What the uploaded picture takes in memory: four bytes a texel.</summary>
    private long Bytes => 4L * texture.Width * texture.Height;

    private bool Release()
    {
        Raylib.UnloadTexture(texture);
        texture = new Texture2D { Width = texture.Width, Height = texture.Height };
        Empty = null;
        Texels = null;
        Opaque = false;
        pending = true;
        drawnSize = DrawnPictureSize.Unknown(drawnSize.File);
        return true;
    }

    /// <summary>A render target of the given size, cleared to transparent unless the caller draws all of it anyway.</summary>
    /// <remarks>Unlike raylib's own render textures it has no depth buffer, which 2D drawing never uses. Making one binds
    /// frame buffers: only between frames, or after the frame's batch was drawn.</remarks>
    public static unsafe GpuTexture RenderTarget(int width, int height, bool clear = true, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        var frameBuffer = Rlgl.LoadFramebuffer();
        var textureId = Rlgl.LoadTexture(null, width, height, format, 1);
        Rlgl.FramebufferAttach(frameBuffer, textureId, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var texture = new Texture2D { Id = textureId, Width = width, Height = height, Mipmaps = 1, Format = format };
        var target = new RenderTexture2D { Id = frameBuffer, Texture = texture };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (clear)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
        }
        return new GpuTexture(texture, target);
    }

    /// <summary>Samples the texture texel by texel for a quad that lays its texels on the pixels one to one, smoothly
    /// (bilinear) otherwise.</summary>
    /// <remarks>A texture also drawn scaled in this frame or the last stays smooth for all its quads, which gives the
    /// same pixels for those that match: the corners of a sliced image match and its stretched middle does not, and
    /// switching at every piece would draw the batch at every piece, since the filter belongs to the texture.</remarks>
    public void SampleFor(bool texelsOnPixels, Rendering.FrameCounts counts)
    {
        if (!texelsOnPixels)
            lastScaledFrame = Frame;
        var smoothly = lastScaledFrame >= Frame - 1;
        if (smoothly == smooth)
            return;
        counts.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(texture, smoothly ? TextureFilter.Bilinear : TextureFilter.Point);
        smooth = smoothly;
    }

    /// <summary>The whole texture as a source rectangle, the right way up.</summary>
    public Rectangle SourceRect => new(0, 0, texture.Width, RowsFromBottom ? -texture.Height : texture.Height);

    /// <summary>Frees the graphics card's memory.</summary>
    public void Unload()
    {
        if (Target is { } target)
            Raylib.UnloadRenderTexture(target);
        else if (!pending)
            Raylib.UnloadTexture(texture);
        uploadedFiles.Remove(this);
        pending = false;
        file = null;
    }
}
