using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <remarks>A full-screen rectangle of the interface, so that templates with widgets (the click pause's
    /// prompt) draw over the story, under the modal image and the menus.</remarks>
    private void BuildTemplates()
    {
        var holder = Canvas.Owner.CreateChild("Templates");
        holder.AddComponent<Engine.Ui.RectTransform>().Stretch();
        Templates = holder.AddComponent(new PrefabControl
        {
            prefabHolder = holder,
            allPrefabs = content.Templates,
        });
    }
}
