using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the developer's log overlay in the top left corner, over the story and under the menu bar.</summary>
/// <remarks>Not part of a player's game: the program adds it for authors.</remarks>
internal sealed class DebugOverlayBuilder(LayoutKit kit, MenuLayer menus)
{
    private static readonly Vector2 debugOverlaySize = new(900f, 420f);

    public DebugGUI Build()
    {
        var panel = LayoutKit.Widget<Image>(menus.Canvas.Owner, "Debug Overlay");
        panel.RectTransform.AnchorAt(new Vector2(0f, 1f), Vector2.Max(debugOverlaySize, new Vector2(DebugGUI.MinWidth, DebugGUI.MinHeight)), new Vector2(0f, 1f));
        panel.RectTransform.AnchoredPosition = new Vector2(12f, -12f);
        panel.Color = new Color(0f, 0f, 0f, 0.6f);
        panel.Owner.SiblingIndex = 0;
        var scroll = panel.Owner.AddComponent<ScrollView>();
        panel.Owner.AddComponent<RectMask>();
        var lines = panel.Owner.CreateChild("Lines").AddComponent<RectTransform>();
        lines.AnchorMin = new Vector2(0f, 1f);
        lines.AnchorMax = Vector2.One;
        lines.Pivot = new Vector2(0.5f, 1f);
        lines.SizeDelta = Vector2.Zero;
        lines.Owner.AddComponent(new VerticalLayout { Padding = new UiPadding(12f, 12f, 8f, 8f) });
        lines.Owner.AddComponent(new ContentSizeFitter { FitHeight = true });
        scroll.Content = lines;
        return panel.Owner.AddComponent(new DebugGUI { scroll = scroll, lines = lines, font = kit.Font });
    }
}
