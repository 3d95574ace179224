using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The blackjack table above the text box: the dealer's row of cards at the top, the player's below it,
/// each with its rounds won on a plate at the left edge, and the hit and stand buttons beside the player's cards.</summary>
/// <remarks>Reference pixels of the 1920 x 1080 canvas. The table lies on a canvas below the story's interface, so
/// that a card flying in from below passes behind the text box, and clear of the menu-bar zone at the top right.
/// The cards start right of the face of a speaker standing at the left (Robin sits at the table with the player),
/// and the plates stay left of it.</remarks>
public sealed class BlackjackTemplate : TemplateBuilder<BlackjackEntry>
{
    /// <summary>Card widgets in each row; a hand longer than this is played in full but shows its first five.</summary>
    public const int CardsPerRow = 5;

    private static readonly Vector2 cardSize = new(168f, 235f);
    private const float CardSpacing = 184f;
    private const float FirstCardX = 740f;
    private const float PlayerRowY = 580f;
    private const float DealerRowY = 850f;
    private const float ButtonsX = 1745f;
    private const float ScoreX = 156f;
    private static readonly Vector2 scoreSize = new(280f, 150f);
    private static readonly Vector2 buttonSize = new(300f, 96f);

    protected override void Build(SceneObject root, BlackjackEntry entry, TemplateParts parts)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent(new Canvas { SortOrder = -1 });
        root.AddComponent<HiddenWithInterface>();
        var assets = parts.Assets;
        var (hitButton, hitLabel) = Button(root, parts, "Hit", new Vector2(ButtonsX, PlayerRowY + 62f));
        var (standButton, standLabel) = Button(root, parts, "Stand", new Vector2(ButtonsX, PlayerRowY - 62f));
        var youScoreText = Score(root, parts, "Your Score", PlayerRowY);
        var dealerScoreText = Score(root, parts, "Dealer Score", DealerRowY);
        var dealerCards = new List<BlackjackCard>();
        var playerCards = new List<BlackjackCard>();
        for (var i = 0; i < CardsPerRow; i++)
        {
            dealerCards.Add(Card(root, assets, $"Dealer Card {i + 1}", new Vector2(FirstCardX + CardSpacing * i, DealerRowY)));
            playerCards.Add(Card(root, assets, $"Player Card {i + 1}", new Vector2(FirstCardX + CardSpacing * i, PlayerRowY)));
        }
        root.AddComponent(new BlackjackMinigame
        {
            hitButton = hitButton,
            hitLabel = hitLabel,
            standButton = standButton,
            standLabel = standLabel,
            youScoreText = youScoreText,
            dealerScoreText = dealerScoreText,
            dealerCards = dealerCards,
            playerCards = playerCards,
            clubSprites = Suit(assets, 'C'),
            diamondSprites = Suit(assets, 'D'),
            heartSprites = Suit(assets, 'H'),
            spadeSprites = Suit(assets, 'S'),
            faceSprites = new[] { "J_face", "Q_face", "K_face", "J_letter", "Q_letter", "K_letter" }.Select(assets.Sprite).ToList(),
        });
    }

    /// <summary>A suit's 13 sprites: the ace, two to ten, and the suit marks of jack, queen and king.</summary>
    private static List<Sprite> Suit(LoadedAssets assets, char suit) =>
        CardDeck.Ranks.Select(rank => assets.Sprite(rank is "J" or "Q" or "K" ? $"{rank}{suit}_suit" : $"{rank}{suit}")).ToList();

    /// <summary>A card widget at its resting place: the face with its two marks inside it, and the back over them.</summary>
    private static BlackjackCard Card(SceneObject root, LoadedAssets assets, string name, Vector2 place)
    {
        var card = root.CreateChild(name);
        var rect = card.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = cardSize;
        rect.AnchoredPosition = place;
        var face = Piece(card, "Face", null);
        var widget = new BlackjackCard
        {
            faceImage = face,
            faceLetterImage = Piece(face.Owner, "Letter", null),
            faceSuitImage = Piece(face.Owner, "Suit", null),
            backImage = Piece(card, "Back", assets.Sprite("back")),
            dealSound = assets.Clip("card_deal"),
            flipSound = assets.Clip("card_flip"),
            restingPlace = card.LocalPosition,
        };
        card.AddComponent(widget);
        card.SetActive(false);
        return widget;
    }

    private static Image Piece(SceneObject parent, string name, Sprite? sprite)
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Stretch();
        return child.AddComponent(new Image { Sprite = sprite, BlocksPointer = false });
    }

    private static RtlTextLabel Score(SceneObject root, TemplateParts parts, string name, float rowY)
    {
        var child = root.CreateChild(name);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = scoreSize;
        rect.AnchoredPosition = new Vector2(ScoreX, rowY);
        child.AddComponent(new Image
        {
            Sprite = parts.Assets.SlicedSprite("nameplate_fill", new Vector4(30f, 26f, 30f, 26f)),
            Type = ImageType.Sliced,
            Color = new Color(0.2f, 0.13f, 0.08f, 0.85f),
            BlocksPointer = false,
        });
        var labelObject = child.CreateChild("Label");
        labelObject.AddComponent<RectTransform>().Stretch(12f, 10f, 12f, 10f);
        var label = labelObject.AddComponent(new RtlTextLabel
        {
            Font = parts.Font,
            FontSize = 31f,
            Alignment = TextAlignment.MiddleCenter,
            Color = new Color(0.98f, 0.93f, 0.82f),
        });
        return label;
    }

    private static (Button, RtlTextLabel) Button(SceneObject root, TemplateParts parts, string name, Vector2 place)
    {
        var (button, label) = parts.StoryButton(root, name, 40f);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = buttonSize;
        rect.AnchoredPosition = place;
        return (button, label);
    }
}
