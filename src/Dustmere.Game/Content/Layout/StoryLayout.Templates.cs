using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    private void BuildTemplates()
    {
        var holder = scene.CreateObject("Templates");
        Templates = holder.AddComponent(new PrefabControl
        {
            prefabHolder = holder,
            allPrefabs = content.Templates,
        });
    }
}
