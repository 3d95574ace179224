using Dustmere.Desktop.Graphics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering.Drawing;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Where frames are drawn and how they reach the window, and whether the last frame's picture is still
/// there to draw only the changed parts of the next one over.</summary>
internal abstract class KeptPicture : IDisposable
{
    /// <summary>Whether the picture of the last frame shown is still in <see cref="Target"/> as it was shown.</summary>
    public abstract bool Kept { get; }

    /// <summary>Where the next frame, of the given size, is drawn.</summary>
    public abstract FrameTarget Target(int width, int height);

    /// <summary>Shows the frame just drawn, of which <paramref name="drawn"/> were drawn again;
    /// <paramref name="changedMuch"/> when it differs from the last frame in much of the picture (a fade's step).</summary>
    public abstract void Show(IReadOnlyList<PixelBox> drawn, int height, bool changedMuch);

    /// <summary>The picture of the frame just drawn, rows from the top.</summary>
    public abstract Image Read();

    public virtual void Dispose() { }

    /// <summary>The window's back buffer shown by copying its changed rectangles when the window system can
    /// (<see cref="GlxSubBuffer"/>), otherwise a render target kept between frames and copied whole; with
    /// <c>DUSTMERE_KEPT_PICTURE</c> set to "back-buffer", "render-target" or "none" (buffers swapped, every frame
    /// drawn whole), the one named, for measuring them side by side.</summary>
    public static KeptPicture Choose(Blending blending, FrameCounts counts)
    {
        var asked = Environment.GetEnvironmentVariable("DUSTMERE_KEPT_PICTURE");
        var subBuffer = asked is null or "back-buffer" ? GlxSubBuffer.ForCurrentWindow() : null;
        KeptPicture chosen = asked switch
        {
            "none" => new SwappedBuffers(),
            "render-target" => new KeptRenderTarget(blending, counts),
            _ when subBuffer is not null => new BackBuffer(subBuffer),
            _ => new KeptRenderTarget(blending, counts),
        };
        Log.Info($"Frames draw only what changed over {chosen.Describe()}.");
        return chosen;
    }

    protected abstract string Describe();

    /// <summary>Frames drawn into the window's back buffer and shown by copying what changed onto the window; the
    /// buffers are not swapped, so the back buffer keeps the last frame.</summary>
    /// <remarks>A frame that changed much of the picture is shown by swapping the buffers, which reaches the screen
    /// sooner than copying all of it (under software rendering, half again as many frames a second under load): the
    /// back buffer is then no longer the last frame, and the next one is drawn whole. The driver also takes a new size
    /// of the window for its back buffer only when the buffers are swapped, so a frame of another size than the last
    /// one is shown so too.</remarks>
    private sealed class BackBuffer(GlxSubBuffer copy) : KeptPicture
    {
        private (int Width, int Height) size, shownSize;
        private bool lost = true;

        public override bool Kept => !lost;

        public override FrameTarget Target(int width, int height)
        {
            size = (width, height);
            return FrameTarget.Window;
        }

        public override void Show(IReadOnlyList<PixelBox> drawn, int height, bool changedMuch)
        {
            lost = size != shownSize || changedMuch;
            shownSize = size;
            if (lost)
            {
                Raylib.SwapScreenBuffer();
                return;
            }
            foreach (var box in drawn)
                copy.Show(box, height);
        }

        public override Image Read() => Raylib.LoadImageFromScreen();

        protected override string Describe() => "the window's back buffer, shown by copying the rectangles that changed";
    }

    /// <summary>Frames drawn into a render target the window's size that lives from frame to frame, copied whole onto
    /// the window's back buffer, which is then swapped.</summary>
    private sealed class KeptRenderTarget(Blending blending, FrameCounts counts) : KeptPicture
    {
        private GpuTexture? picture;
        private bool remade;

        public override bool Kept => picture is not null && !remade;

        public override FrameTarget Target(int width, int height)
        {
            remade = false;
            if (picture is null || picture.Texture.Width != width || picture.Texture.Height != height)
            {
                picture?.Unload();
                picture = GpuTexture.RenderTarget(width, height, clear: false);
                remade = true;
            }
            return FrameTarget.Into(picture);
        }

        public override void Show(IReadOnlyList<PixelBox> drawn, int height, bool changedMuch)
        {
            FrameTarget.Window.Bind(counts);
            blending.Replace();
            picture!.SampleFor(texelsOnPixels: true, counts);
            Raylib.DrawTexturePro(picture.Texture, picture.SourceRect, new Rectangle(0, 0, picture.Texture.Width, picture.Texture.Height),
                default, 0f, Raylib_cs.Color.White);
            counts.Flush();
            Rlgl.DrawRenderBatchActive();
            blending.Standard();
            Raylib.SwapScreenBuffer();
        }

        public override Image Read()
        {
            var image = Raylib.LoadImageFromTexture(picture!.Texture);
            Raylib.ImageFlipVertical(ref image);
            return image;
        }

        protected override string Describe() => "a render target kept between frames, copied whole onto the window";

        public override void Dispose() => picture?.Unload();
    }

    /// <summary>Frames drawn whole into the window's back buffer, which is swapped: nothing is kept.</summary>
    private sealed class SwappedBuffers : KeptPicture
    {
        public override bool Kept => false;

        public override FrameTarget Target(int width, int height) => FrameTarget.Window;

        public override void Show(IReadOnlyList<PixelBox> drawn, int height, bool changedMuch) => Raylib.SwapScreenBuffer();

        public override Image Read() => Raylib.LoadImageFromScreen();

        protected override string Describe() => "nothing (every frame drawn whole)";
    }
}
