/*
 * Builds the dialogue log as a dark panel over the whole canvas, with a scroll view in it and one
 * label for the text.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    private const float HistoryFontSize = 38f;

    /// <summary>The dialogue log and its panel (hidden until the menu bar opens it).</summary>
    public DialogueHistory History { get; private set; } = null!;

    /// <summary>
    /// Needs the canvas to exist already, since the panel becomes its child.
    /// </summary>
    private void BuildHistory()
    {
        var panel = Widget<Image>(Canvas.Owner, "History");
        panel.RectTransform.Stretch();
        panel.Color = new Color(0.06f, 0.04f, 0.03f, 0.92f);
        var scroll = Widget<ScrollView>(panel.Owner, "Scroll");
        scroll.Owner.GetComponent<RectTransform>()!.Stretch(200f, 80f, 200f, 80f);
        var text = Label(scroll.Owner, "Text", HistoryFontSize, TextAlignment.TopLeft, Vector4.Zero);
        text.Color = new Color(0.96f, 0.91f, 0.82f);
        History = panel.Owner.AddComponent(new DialogueHistory
        {
            historyContainer = panel.Owner,
            historyText = text,
            historyScroll = scroll,
        });
        // Hidden last, once everything is in place; DialogueHistory sits on this same object and
        // keeps it as historyContainer.
        panel.Owner.SetActive(false);
    }
}
