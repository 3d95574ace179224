using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Sampler;

/// <summary>A scene that shows what the engine draws, until the story takes its place: a background, a portrait with
/// a decal and a mask, a sign placed in the world, a text box, a button, a slider, a dropdown and a running tween.</summary>
internal static class SamplerScene
{
    /// <summary>Where the portrait stands once it has slid in.</summary>
    public static readonly Vector3 PortraitPlace = new(-4.6f, -5f, 0f);

    /// <summary>Fills the scene with the sampler's objects.</summary>
    public static void Build(Scene scene)
    {
        var graphics = scene.Platform.Graphics;
        var sprites = Path.Combine(scene.Platform.Folders.GameData, "sprites");
        scene.CreateObject("Main Camera").AddComponent<Camera>();

        var background = scene.CreateObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite("street_dusk", graphics.LoadTexture(Path.Combine(sprites, "backgrounds", "street_dusk.jpg")));
        background.SortingOrder = -10;

        // The portrait is a sorting group: its body, a decal on top, and dust that the body's mask keeps inside the
        // silhouette.
        var portrait = scene.CreateObject("Portrait");
        portrait.LocalPosition = PortraitPlace with { X = -12f };
        portrait.AddComponent<SortingGroup>();
        var body = portrait.CreateChild("Body").AddComponent<SpriteRenderer>();
        body.Sprite = new Sprite("robin_neutral", graphics.LoadTexture(Path.Combine(sprites, "portraits", "robin_neutral.png")),
            pivot: new Vector2(0.5f, 0f));
        portrait.CreateChild("Mask").AddComponent<SpriteMask>().Sprite = body.Sprite;
        var decal = portrait.CreateChild("Decal");
        decal.LocalPosition = new Vector3(0.75f, 6.3f, 0f);
        var decalRenderer = decal.AddComponent<SpriteRenderer>();
        decalRenderer.Sprite = new Sprite("sweat", SamplerPictures.Decal(graphics));
        decalRenderer.SortingOrder = 2;
        var dust = portrait.CreateChild("Dust");
        dust.LocalPosition = new Vector3(1.1f, 3.4f, 0f);
        var dustRenderer = dust.AddComponent<SpriteRenderer>();
        dustRenderer.Sprite = new Sprite("dust", SamplerPictures.Dust(graphics));
        dustRenderer.SortingOrder = 1;
        dustRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;

        // A second speaker facing the first: mirrored, tinted and a little smaller.
        var other = scene.CreateObject("Other speaker");
        other.LocalPosition = new Vector3(5.2f, -5f, 0f);
        other.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var otherRenderer = other.AddComponent<SpriteRenderer>();
        otherRenderer.Sprite = new Sprite("sheriff_neutral", graphics.LoadTexture(Path.Combine(sprites, "portraits", "sheriff_neutral.png")),
            pivot: new Vector2(0.5f, 0f));
        otherRenderer.FlipX = true;
        otherRenderer.Color = new Color(0.85f, 0.85f, 1f);

        // A widget placed in the world rather than on a canvas: a town sign drawn through the camera.
        var sign = scene.CreateObject("Town sign");
        sign.AddComponent<RectTransform>().SizeDelta = new Vector2(4.2f, 0.7f);
        sign.LocalPosition = new Vector3(-6.0f, 4.0f, 0f);
        sign.AddComponent<Image>().Color = new Color(0.35f, 0.2f, 0.1f, 0.9f);
        var signText = sign.CreateChild("Words").AddComponent<TextLabel>();
        signText.RectTransform.Stretch();
        signText.Font = scene.Platform.Fonts.Default;
        signText.FontSize = 0.34f;
        signText.Alignment = Engine.Text.TextAlignment.MiddleCenter;
        signText.Text = "<b>DUSTMERE</b>  pop. 212";

        var dropdown = SamplerInterface.Build(scene);
        scene.CreateObject("Sampler director").AddComponent(new SamplerDirector(portrait, dust, dropdown));
    }
}
