using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

/// <summary>Fills the interface canvas, drawn over the stage at the 1920 x 1080 reference resolution, in its drawing
/// order: the text box, the choice panel, the holder of the nodes' object templates, and over them the modal image.</summary>
internal sealed class InterfaceBuilder(LayoutKit kit, Canvas canvas, StoryContent content)
{
    public StoryInterface Build()
    {
        var textBox = new TextBoxBuilder(kit, canvas).Build();
        var choices = new ChoicesBuilder(kit, canvas).Build();
        return new StoryInterface(textBox, choices, TemplateHolder(), ModalImage());
    }

    /// <remarks>A full-screen rectangle of the interface, so that templates with widgets (the click pause's
    /// prompt) draw over the story, under the modal image and the menus.</remarks>
    private PrefabControl TemplateHolder()
    {
        var holder = canvas.Owner.CreateChild("Templates");
        holder.AddComponent<RectTransform>().Stretch();
        return holder.AddComponent(new PrefabControl
        {
            prefabHolder = holder,
            allPrefabs = content.Templates,
        });
    }

    /// <remarks>Authored opaque black, so the game opens on black and fades into its first scene.</remarks>
    private Image ModalImage()
    {
        var image = LayoutKit.Widget<Image>(canvas.Owner, "Modal Image");
        image.RectTransform.Stretch();
        image.Color = Color.Black;
        image.BlocksPointer = false;
        return image;
    }
}

/// <summary>What the interface canvas holds: the text box, the choices, the manager of the nodes' object templates
/// and the full-screen image above the story whose colour the transitions fade.</summary>
internal sealed record StoryInterface(TextBoxParts TextBox, ChoiceParts Choices, PrefabControl Templates, Image ModalImage);
