using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the note that progress cannot be saved, at the top of the screen clear of the menu bar.</summary>
/// <remarks>Neither the box nor its text takes the pointer: the story goes on under it.</remarks>
internal sealed class SaveFolderNoticeBuilder(LayoutKit kit, MenuLayer menus)
{
    private static readonly Vector2 noticeSize = new(1000f, 96f);
    private const float NoticeFontSize = 32f;

    public SaveFolderNotice Build()
    {
        var box = LayoutKit.Widget<Image>(menus.Canvas.Owner, "Save Folder Notice");
        box.RectTransform.AnchorAt(new Vector2(0.5f, 1f), noticeSize);
        box.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        box.Sprite = kit.Assets.SlicedSprite("textbox_fill", new Vector4(48f));
        box.Type = ImageType.Sliced;
        box.Color = new Color(0.2f, 0.13f, 0.08f, 0.92f);
        box.BlocksPointer = false;
        var text = kit.Label(box.Owner, "Text", NoticeFontSize, TextAlignment.MiddleCenter, new Vector4(40f, 12f, 40f, 12f));
        text.Color = LayoutKit.screenTextColour;
        text.BlocksPointer = false;
        return box.Owner.AddComponent(new SaveFolderNotice { label = text });
    }
}
