using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The ending on the final picture: the sky above it for the camera's climb, the two star layers and the
/// moon's glow, the figures on the ridge, the title, and under it the credits that scroll with it. The entry names
/// the figures' pictures, so that a story can end with them dressed as its path left them (who wears the hat).</summary>
/// <remarks>World units, centred on the final picture (19.2 x 10.8); the camera climbs 7.5 units to the sky.</remarks>
public sealed class EndingTemplate : TemplateBuilder<EndingEntry>
{
    private const int SkyOrder = -100;
    private const float CreditsWidth = 11f;
    private const float CreditsFontSize = 0.42f;
    private static readonly Vector3 titlePlace = new(0f, 9.9f, 0f);
    private static readonly Color creditsColour = new(0.96f, 0.92f, 0.84f);

    protected override void Build(SceneObject root, EndingEntry entry, TemplateParts parts)
    {
        var assets = parts.Assets;
        Renderer(root, "Sky Above", assets.Sprite("final_sky_above"), new Vector3(0f, 10.8f, 0f), SkyOrder, Color.White, active: true);
        var starsA = Renderer(root, "Stars A", assets.Sprite("stars_a"), new Vector3(0f, 5.4f, 0f), SkyOrder + 2, Color.White);
        var starsB = Renderer(root, "Stars B", assets.Sprite("stars_b"), new Vector3(0f, 5.4f, 0f), SkyOrder + 3, Color.White);
        var bloom = Renderer(root, "Stars Bloom", assets.Sprite("stars_bloom"), new Vector3(5f, 2.9f, 0f), SkyOrder + 4, Color.White);
        var hidden = Color.White.WithAlpha(0f);
        var stand = Renderer(root, "Joseph Standing", assets.Sprite(entry.Sprites.JosephStand!), new Vector3(-0.04f, 0.08f, 0f), SkyOrder + 5, hidden);
        var sit = Renderer(root, "Joseph Sitting", assets.Sprite(entry.Sprites.JosephSit!), new Vector3(0.12f, -0.65f, 0f), SkyOrder + 6, hidden);
        var robin = Renderer(root, "Robin Sitting", assets.Sprite(entry.Sprites.RobinSit!), new Vector3(1.51f, -0.785f, 0f), SkyOrder + 6, Color.White);

        var titleSprite = assets.Sprite("title");
        // The painted title is drawn at 70 % of its picture's size, so that it sits well inside the view.
        var title = Renderer(root, "Ending Text", new Sprite(titleSprite.Name, titleSprite.Texture, 140f), titlePlace, SkyOrder + 7, hidden);
        var (english, holder, lineTemplate) = Credits(title.Owner, parts, entry);

        root.AddComponent(new TheEnd
        {
            robinSit = robin,
            starsA = starsA,
            starsB = starsB,
            starsBloom = bloom,
            josephStand = stand,
            josephSit = sit,
            endingText = title,
            creditsText = english,
            creditsTextHolder = holder,
            creditsLineTemplate = lineTemplate,
            endBackground = assets.Sprite("final"),
            josephStandDialogue = parts.Node(entry.Dialogues.JosephStandDialogue!),
            josephSitDialogue = parts.Node(entry.Dialogues.JosephSitDialogue!),
            endDialogue = parts.Node(entry.Dialogues.EndDialogue!),
            postGameDialogue = parts.Node(entry.Dialogues.PostGameDialogue!),
            endingMusic = assets.Clip("ending"),
            // Put in as written, line breaks and all, before the credits' line that begins "All our".
            translatorCredits = (entry.Texts.TranslatorCredits ?? "").Replace("\\n", "\n", StringComparison.Ordinal),
        });
    }

    private static SpriteRenderer Renderer(SceneObject parent, string name, Sprite sprite, Vector3 place, int order, Color colour,
        bool active = false)
    {
        var child = parent.CreateChild(name);
        child.LocalPosition = place;
        var renderer = child.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = colour });
        child.SetActive(active);
        return renderer;
    }

    /// <summary>The English credits and the holder of the translated lines, hanging under the title just below the
    /// bottom of the raised view, so that they roll in from below as the title climbs away.</summary>
    private static (RtlTextLabel English, VerticalLayout Holder, RtlTextLabel LineTemplate) Credits(SceneObject title,
        TemplateParts parts, EndingEntry entry)
    {
        var english = CreditsLabel(title, "Credits Text", parts);
        english.Text = TemplateParts.Text(entry.Texts.CreditsText);
        english.Owner.AddComponent(new ContentSizeFitter { FitHeight = true });
        english.Owner.SetActive(false);

        var holder = title.CreateChild("Credits Lines");
        Hang(holder.AddComponent<RectTransform>());
        var layout = holder.AddComponent(new VerticalLayout());
        holder.AddComponent(new ContentSizeFitter { FitHeight = true });
        var lineTemplate = CreditsLabel(holder, "Line", parts);
        lineTemplate.Owner.SetActive(false);
        holder.SetActive(false);
        return (english, layout, lineTemplate);
    }

    private static RtlTextLabel CreditsLabel(SceneObject parent, string name, TemplateParts parts)
    {
        var child = parent.CreateChild(name);
        Hang(child.AddComponent<RectTransform>());
        return child.AddComponent(new RtlTextLabel
        {
            Font = parts.Font,
            FontSize = CreditsFontSize,
            Alignment = TextAlignment.TopLeft,
            Color = creditsColour,
        });
    }

    /// <summary>A column of the credits' width whose top edge lies below the view that the camera climbs to.</summary>
    private static void Hang(RectTransform rect)
    {
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(CreditsWidth, 1f);
        rect.AnchoredPosition = new Vector2(0f, -7.6f);
    }
}
