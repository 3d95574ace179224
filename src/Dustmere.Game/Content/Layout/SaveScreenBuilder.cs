using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Persistence;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the save and load screen (hidden until opened), which saves and loads through the driver and is
/// opened by the menu bar.</summary>
internal sealed class SaveScreenBuilder(LayoutKit kit, MenuLayer menus, VisualNovelManager driver, MenuBar menuBar)
{
    private const int SlotsPerPage = 6;
    private const int SlotColumns = 3;
    private const float SlotSpacing = 36f;
    private const float SlotLabelHeight = 60f;
    private const float AutomaticLabelWidth = 400f;

    /// <remarks>Three columns of slots shaped like the display, the automatic save's entry and the page buttons
    /// below them, the modes at the top left and the way back at the top right, beside the menu bar.</remarks>
    public SaveScreen Build()
    {
        var panel = LayoutKit.Widget<Image>(menus.Screens, "Save Screen");
        panel.RectTransform.Stretch();
        panel.Color = LayoutKit.screenColour;
        var screen = panel.Owner;

        var title = kit.ScreenLabel(screen, "Title", 72f, new Vector2(0.5f, 1f), new Vector2(900f, 110f), new Vector2(0f, -40f));
        var (saveMode, _) = kit.Buttons.Placed(screen, "Save Mode", new Vector2(0f, 1f), new Vector2(260f, 88f), new Vector2(80f, -50f));
        var (loadMode, _) = kit.Buttons.Placed(screen, "Load Mode", new Vector2(0f, 1f), new Vector2(260f, 88f), new Vector2(370f, -50f));
        // Left of the menu bar, which stays in view over the top right corner while a screen is open.
        var (back, _) = kit.Buttons.Placed(screen, "Back", new Vector2(1f, 1f), new Vector2(260f, 88f), new Vector2(-440f, -50f));

        var rows = (SlotsPerPage + SlotColumns - 1) / SlotColumns;
        // The interface is letterboxed to 16:9 whatever the window, so a cell of that shape gives the stretched
        // 450 x 240 preview the picture's own shape back.
        var cell = new Vector2(SaveLoadMachine.PreviewWidth, SaveLoadMachine.PreviewWidth * 9f / 16f);
        var grid = screen.CreateChild("Slots");
        grid.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.56f),
            new Vector2(SlotColumns * cell.X + (SlotColumns - 1) * SlotSpacing, rows * cell.Y + (rows - 1) * SlotSpacing));
        grid.AddComponent(new GridLayout { CellSize = cell, Spacing = new Vector2(SlotSpacing) });
        var slots = Enumerable.Range(1, SlotsPerPage).Select(i => Slot(grid, $"Slot {i}", cell)).ToList();

        var status = kit.ScreenLabel(screen, "Status", 36f, new Vector2(0.5f, 0f), new Vector2(1400f, 60f), new Vector2(0f, 230f));
        var automatic = AutomaticSaveSlot(screen, cell * 0.5f);

        var (previous, previousLabel) = kit.Buttons.Placed(screen, "Previous Page", new Vector2(0.5f, 0f), new Vector2(110f, 88f), new Vector2(-140f, 80f), 44f);
        var pageNumber = kit.ScreenLabel(screen, "Page Number", 48f, new Vector2(0.5f, 0f), new Vector2(120f, 88f), new Vector2(0f, 80f));
        var (next, nextLabel) = kit.Buttons.Placed(screen, "Next Page", new Vector2(0.5f, 0f), new Vector2(110f, 88f), new Vector2(140f, 80f), 44f);
        // Triangles rather than angle brackets, which a right-to-left language would mirror on these unmirrored buttons.
        previousLabel.Text = "\u25C0";
        nextLabel.Text = "\u25B6";
        var (deleteAll, _) = kit.Buttons.Placed(screen, "Delete All", new Vector2(1f, 0f), new Vector2(500f, 88f), new Vector2(-80f, 80f));

        var saveScreen = screen.AddComponent(new SaveScreen
        {
            slotList = slots,
            automaticSaveSlot = automatic,
            pageTitle = title,
            saveButton = saveMode,
            loadButton = loadMode,
            leftPageButton = previous,
            rightPageButton = next,
            clearSavesButton = deleteAll,
            closeButton = back,
            pageNumberText = pageNumber,
            statusText = status,
            driver = driver,
            menuBar = menuBar,
        });
        menuBar.RegisterScreen(MenuScreen.Save, screen);
        menuBar.RegisterScreen(MenuScreen.Load, screen);
        return saveScreen;
    }

    /// <summary>A slot: its preview fills a plate button, with its label on a dark strip along the bottom.</summary>
    private SaveSlot Slot(SceneObject parent, string name, Vector2 size)
    {
        var root = parent.CreateChild(name);
        root.AddComponent<RectTransform>().SizeDelta = size;
        var button = kit.Buttons.Plate(root);
        var picture = LayoutKit.Widget<RawImage>(root, "Preview");
        picture.RectTransform.Stretch(10f, 10f, 10f, 10f);
        picture.BlocksPointer = false;
        var strip = LayoutKit.Widget<Image>(root, "Label Strip");
        var stripRect = strip.RectTransform;
        stripRect.AnchorMin = Vector2.Zero;
        stripRect.AnchorMax = new Vector2(1f, 0f);
        stripRect.Pivot = new Vector2(0.5f, 0f);
        stripRect.SizeDelta = new Vector2(-20f, SlotLabelHeight);
        stripRect.AnchoredPosition = new Vector2(0f, 10f);
        strip.Color = new Color(0f, 0f, 0f, 0.65f);
        strip.BlocksPointer = false;
        var label = kit.Label(strip.Owner, "Label", 27f, TextAlignment.MiddleCenter, new Vector4(8f, 4f, 8f, 4f));
        label.Color = LayoutKit.screenTextColour;
        // Right to left the picture moves to the slot's right end and the label reads from beside it.
        root.AddComponent(new RightToLeftMirror { pieces = [picture.RectTransform, label.RectTransform] });
        kit.AddFocusRing(button);
        return root.AddComponent(new SaveSlot { slotButton = button, slotImage = picture, slotText = label });
    }

    /// <summary>The automatic save's entry in the bottom left corner: a small preview with its label beside it.</summary>
    private SaveSlot AutomaticSaveSlot(SceneObject screen, Vector2 pictureSize)
    {
        var root = screen.CreateChild("Automatic Save");
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorAt(Vector2.Zero, new Vector2(pictureSize.X + AutomaticLabelWidth, pictureSize.Y), Vector2.Zero);
        rect.AnchoredPosition = new Vector2(80f, 40f);
        var button = kit.Buttons.Plate(root);
        var picture = LayoutKit.Widget<RawImage>(root, "Preview");
        picture.RectTransform.AnchorAt(new Vector2(0f, 0.5f), pictureSize - new Vector2(16f), new Vector2(0f, 0.5f));
        picture.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
        picture.BlocksPointer = false;
        var label = kit.Label(root, "Label", 26f, TextAlignment.MiddleLeft, new Vector4(pictureSize.X + 14f, 8f, 20f, 8f));
        label.Color = LayoutKit.screenTextColour;
        // Right to left the picture moves to the slot's right end and the label reads from beside it.
        root.AddComponent(new RightToLeftMirror { pieces = [picture.RectTransform, label.RectTransform] });
        kit.AddFocusRing(button);
        return root.AddComponent(new SaveSlot { slotButton = button, slotImage = picture, slotText = label });
    }
}
