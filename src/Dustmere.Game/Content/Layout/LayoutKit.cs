using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>What every builder of the layout draws with: the game's pictures, the interface font, the inks of the
/// screens, and the widgets made of them (labels, brass edges, the focus ring) with the one button kit.</summary>
internal sealed class LayoutKit
{
    /// <summary>The light ink of text on the dark panels of the screens, the prompt and the history.</summary>
    internal static readonly Color screenTextColour = new(0.96f, 0.91f, 0.82f);

    /// <summary>The ink of titles, notes and values in words.</summary>
    internal static readonly Color brassInk = new(0.93f, 0.76f, 0.45f);

    /// <summary>The opaque panel behind a menu screen.</summary>
    internal static readonly Color screenColour = new(0.06f, 0.04f, 0.03f, 1f);

    public LayoutKit(LoadedAssets assets, FontAsset font)
    {
        Assets = assets;
        Font = font;
        Buttons = new ButtonKit(this);
    }

    /// <summary>The sprites and clips of the game.</summary>
    public LoadedAssets Assets { get; }

    /// <summary>The interface's own font, which writes every script offered.</summary>
    public FontAsset Font { get; }

    /// <summary>The game's buttons.</summary>
    public ButtonKit Buttons { get; }

    /// <summary>A new child object carrying a rectangle and the widget <typeparamref name="T"/>.</summary>
    public static T Widget<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>A label that fills its parent inside the given padding.</summary>
    public RtlTextLabel Label(SceneObject parent, string name, float fontSize, TextAlignment alignment, Vector4 padding)
    {
        var label = Widget<RtlTextLabel>(parent, name);
        label.RectTransform.Stretch(padding.X, padding.Y, padding.Z, padding.W);
        label.Font = Font;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A centred label in the screens' ink, in a holder placed at an anchor of its parent.</summary>
    public RtlTextLabel ScreenLabel(SceneObject parent, string name, float fontSize, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var holder = parent.CreateChild(name);
        var rect = holder.AddComponent<RectTransform>();
        rect.AnchorAt(anchor, size, anchor);
        rect.AnchoredPosition = offset;
        var label = Label(holder, "Text", fontSize, TextAlignment.MiddleCenter, Vector4.Zero);
        label.Color = screenTextColour;
        return label;
    }

    /// <summary>Gives a label an authored text that it shows translated and in the chosen font.</summary>
    public static void Translated(RtlTextLabel label, InterfaceText text)
    {
        label.Color = screenTextColour;
        label.Text = text.Source;
        label.Owner.AddComponent<FontRegister>();
    }

    /// <summary>The brass edge over a plate: drawn above the plate and below its text, untouched by the palette,
    /// which tints only the plate.</summary>
    public void BrassEdge(Image plate, string sprite, Vector4 border)
    {
        var edge = Widget<Image>(plate.Owner, "Edge");
        edge.RectTransform.Stretch();
        edge.Sprite = Assets.SlicedSprite(sprite, border);
        edge.Type = ImageType.Sliced;
        edge.BlocksPointer = false;
    }

    /// <summary>A brass ring just outside the widget, shown while the keyboard's selection is on it.</summary>
    public void AddFocusRing(Selectable widget)
    {
        var ring = Widget<Image>(widget.Owner, "Focus Ring");
        ring.RectTransform.Stretch(-10f, -10f, -10f, -10f);
        ring.Sprite = Assets.SlicedSprite("nameplate", new Vector4(30f, 26f, 30f, 26f));
        ring.Type = ImageType.Sliced;
        ring.Color = new Color(1f, 0.86f, 0.45f);
        ring.BlocksPointer = false;
        ring.Owner.SetActive(false);
        widget.Owner.AddComponent(new FocusRing { widget = widget, ring = ring.Owner });
    }
}
