using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;

namespace Dustmere.Desktop.Sampler;

/// <summary>A scene that shows what the engine draws, until the story takes its place: a background, a portrait with
/// a decal and a mask, a text box, a button, a slider, a dropdown and a running tween.</summary>
internal static class SamplerScene
{
    /// <summary>Fills the scene with the sampler's objects.</summary>
    public static void Build(Scene scene)
    {
        var graphics = scene.Platform.Graphics;
        scene.CreateObject("Main Camera").AddComponent<Camera>();

        var background = scene.CreateObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite("background", SamplerPictures.Background(graphics));
        background.SortingOrder = -10;

        var portrait = scene.CreateObject("Portrait");
        portrait.LocalPosition = new Vector3(-4.5f, -5f, 0f);
        portrait.AddComponent<SortingGroup>();
        var body = portrait.CreateChild("Body").AddComponent<SpriteRenderer>();
        body.Sprite = new Sprite("portrait", SamplerPictures.Portrait(graphics), pivot: new Vector2(0.5f, 0f));
        portrait.CreateChild("Mask").AddComponent<SpriteMask>().Sprite = body.Sprite;
        var bandana = portrait.CreateChild("Bandana");
        bandana.LocalPosition = new Vector3(0f, 5.05f, 0f);
        var bandanaRenderer = bandana.AddComponent<SpriteRenderer>();
        bandanaRenderer.Sprite = new Sprite("bandana", SamplerPictures.Decal(graphics));
        bandanaRenderer.SortingOrder = 1;
        var dust = portrait.CreateChild("Dust");
        dust.LocalPosition = new Vector3(1.2f, 2.5f, 0f);
        var dustRenderer = dust.AddComponent<SpriteRenderer>();
        dustRenderer.Sprite = new Sprite("dust", SamplerPictures.Dust(graphics));
        dustRenderer.SortingOrder = 2;
        dustRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var mirrored = scene.CreateObject("Mirrored portrait");
        mirrored.LocalPosition = new Vector3(5f, -5f, 0f);
        mirrored.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var mirroredRenderer = mirrored.AddComponent<SpriteRenderer>();
        mirroredRenderer.Sprite = body.Sprite;
        mirroredRenderer.FlipX = true;
        mirroredRenderer.Color = new Color(0.7f, 0.8f, 1f, 0.85f);
    }
}
