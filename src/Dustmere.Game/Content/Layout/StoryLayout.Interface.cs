using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>The interface canvas, drawn over the stage at the 1920 x 1080 reference resolution.</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The full-screen image above the story whose colour the transitions fade.</summary>
    public Image ModalImage { get; private set; } = null!;

    private FontAsset Font => scene.Platform.Fonts.Default;

    private void BuildCanvas()
    {
        Canvas = scene.CreateObject("Interface").AddComponent<Canvas>();
    }

    /// <remarks>Authored opaque black, so the game opens on black and fades into its first scene.</remarks>
    private void BuildModalImage()
    {
        ModalImage = Widget<Image>(Canvas.Owner, "Modal Image");
        ModalImage.RectTransform.Stretch();
        ModalImage.Color = Color.Black;
        ModalImage.BlocksPointer = false;
    }

    /// <summary>A new child object carrying a rectangle and the widget <typeparamref name="T"/>.</summary>
    internal static T Widget<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>A label that fills its parent inside the given padding.</summary>
    private RtlTextLabel Label(SceneObject parent, string name, float fontSize, TextAlignment alignment, Vector4 padding)
    {
        var label = Widget<RtlTextLabel>(parent, name);
        label.RectTransform.Stretch(padding.X, padding.Y, padding.Z, padding.W);
        label.Font = Font;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }
}
