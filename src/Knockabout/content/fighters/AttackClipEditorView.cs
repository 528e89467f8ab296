/*
 * Builds the editor panel on a canvas of its own and collects its controls in a
 * ChangeAttackAnimationsAtRuntimeViewRefs component on the panel. No click is handled here: once
 * the references are filled, Build adds ChangeAttackAnimationsAtRuntimeLogic to the logics object
 * and gives it the view. Grid and Box make the check boxes, whose place in the toggles array is
 * the only link to their step and level. ClipList makes the dropdown and must run after the grid,
 * because later children are drawn on top.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The attack-clip editor panel, opened by the console's "a": the clip list at the top, the grid of check
/// boxes (a row per step of the attack series, a column per battle level) and the clipboard buttons.
/// </summary>
public static class AttackClipEditorView
{
    public const int SortOrder = 945;
    /// <summary>
    /// The pitch of the grid, from which box, header and label places all follow. Below the grid's
    /// top at 190 and above the buttons, which end 94 from the bottom, the 660-high panel leaves
    /// 376: room for four rows of 84 (336) but not five (420).
    /// </summary>
    private const float Cell = 84;
    private static readonly Vector2 PanelSize = new(1260, 660);
    private static readonly Vector4 ButtonBlue = UIColor.Rgb(90, 200, 255);

    /// <summary>
    /// The canvas goes under root while the logic component goes on logics, so the two can belong
    /// to different objects. The returned view is the same one the logic holds.
    /// </summary>
    public static ChangeAttackAnimationsAtRuntimeViewRefs Build(SceneObject root, SceneObject logics)
    {
        var engine = root.Engine;
        var canvas = engine.CreateObject("Attack Clip Editor Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<RectTransform>().Stretch();
        var panel = UIFactory.Image(canvas, "Attack Clip Editor", UIColor.Rgb(14, 20, 36, 240), Sprites.Rounded);
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, PanelSize);
        var view = panel.SceneObject.AddComponent<ChangeAttackAnimationsAtRuntimeViewRefs>();

        var title = UIFactory.Text(panel.SceneObject, "Title", "Attack clips", 40);
        title.RectTransform.Place(new Vector2(0, 1), new Vector2(30, -20), new Vector2(300, 60));
        title.Alignment = Alignment.MiddleLeft;
        view.closeBtn = Button(panel.SceneObject, "Close", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(160, 60), UIColor.Rgb(255, 120, 100));

        view.toggles = Grid(panel.SceneObject);
        // The four buttons are 280 wide and start 306 apart, leaving gaps of 26; the last ends at
        // 918 + 280 = 1198, just inside the 1200 strip.
        var buttons = UIFactory.Element(panel.SceneObject, "Buttons", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1200, 70));
        view.copyToClipboardBtn = Button(buttons.SceneObject, "Copy", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(280, 66), ButtonBlue);
        view.pasteFromClipboardBtn = Button(buttons.SceneObject, "Paste", new Vector2(0, 0.5f), new Vector2(306, 0), new Vector2(280, 66), ButtonBlue);
        view.clearAllClipboardBtn = Button(buttons.SceneObject, "Clear all", new Vector2(0, 0.5f), new Vector2(612, 0), new Vector2(280, 66), UIFactory.ButtonColor);
        view.clearCurrentClipBoardBtn = Button(buttons.SceneObject, "Clear current", new Vector2(0, 0.5f), new Vector2(918, 0), new Vector2(280, 66), UIFactory.ButtonColor);
        // Last, so its open list is drawn over the grid.
        view.animationsDropdown = ClipList(panel.SceneObject);

        // Comes after every field of view is set, so the logic receives a complete set of
        // references.
        logics.AddComponent<ChangeAttackAnimationsAtRuntimeLogic>().view = view;
        return view;
    }

    /// <summary>
    /// The label serves both as the object's name and as the caption. The size is given to the
    /// factory and again to Place, which also sets the anchor and offset.
    /// </summary>
    private static Button Button(SceneObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color)
    {
        var button = UIFactory.Button(parent, label, label, size, color);
        button.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return button;
    }

    /// <summary>The check boxes, made column by column: box k is row k mod rows, column k div rows.</summary>
    private static Toggle[] Grid(SceneObject panel)
    {
        // Both counts come from the settings class, so the grid and the array follow it when they
        // change; the panel's size does not.
        const int rows = AttackClipSettings.UsageRows;
        const int columns = AttackClipSettings.UsageColumns;
        var grid = UIFactory.Element(panel, "Grid", new Vector2(0, 1), new Vector2(200, -190), new Vector2(columns * Cell, rows * Cell));
        var boxes = new Toggle[rows * columns];
        for (var c = 0; c < columns; c++)
        {
            var header = UIFactory.Text(grid.SceneObject, "Level " + c, "L" + c, 30, UIColor.Rgb(190, 200, 220));
            // The 44-high header starts 50 above the grid's top edge, so it ends 6 clear of the
            // first row. Levels are numbered from 0, while the step labels below start at 1.
            header.RectTransform.Place(new Vector2(0, 1), new Vector2(c * Cell, 50), new Vector2(Cell, 44));
            // Columns are the outer step, so with three rows the box at row 1, column 2 has index
            // 2 * 3 + 1 = 7. Swapping the order would tie the boxes to other steps and levels
            // without any error.
            for (var r = 0; r < rows; r++) boxes[c * rows + r] = Box(grid.SceneObject, r, c);
        }
        for (var r = 0; r < rows; r++)
        {
            var label = UIFactory.Text(grid.SceneObject, "Step " + r, "Step " + (r + 1), 30, UIColor.Rgb(190, 200, 220));
            // Starting 170 left of the grid and 160 wide, the right-aligned label ends 10 short of
            // the first box.
            label.RectTransform.Place(new Vector2(0, 1), new Vector2(-170, -r * Cell - 14), new Vector2(160, 50));
            label.Alignment = Alignment.MiddleRight;
        }
        return boxes;
    }

    /// <summary>
    /// A margin of 8 on each side makes a box of 84 - 16 = 68 in its cell. Row 1, column 2 is
    /// placed at x = 2 * 84 + 8 = 176 and y = -84 - 8 = -92.
    /// </summary>
    private static Toggle Box(SceneObject grid, int row, int column)
    {
        var box = UIFactory.Image(grid, $"Box {row},{column}", UIColor.White, Sprites.Rounded);
        box.RectTransform.Place(new Vector2(0, 1), new Vector2(column * Cell + 8, -row * Cell - 8), new Vector2(Cell - 16));
        var check = UIFactory.Image(box.SceneObject, "Checkmark", UIColor.Rgb(40, 170, 80), Sprites.Checkmark);
        check.RectTransform.Stretch(8);
        // The mark lies over the box, so it must let the pointer through to the image that carries
        // the toggle.
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // Starts the box unchecked without raising a change event; the checkmark is assigned
        // before this so that it can follow the state.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>
    /// Builds the closed face with its caption and arrow, the option list under it, and the
    /// template for one option row. The caption and arrow ignore the pointer so that clicks reach
    /// the face, which holds the Dropdown.
    /// </summary>
    private static Dropdown ClipList(SceneObject panel)
    {
        var face = UIFactory.Image(panel, "Clip List", UIColor.White, Sprites.Rounded);
        face.RectTransform.Place(new Vector2(0, 1), new Vector2(340, -20), new Vector2(380, 60));
        var caption = UIFactory.Text(face.SceneObject, "Caption", "", 32, UIColor.Rgb(30, 30, 40));
        caption.RectTransform.Stretch(16);
        caption.Alignment = Alignment.MiddleLeft;
        caption.RaycastTarget = false;
        var arrow = UIFactory.Text(face.SceneObject, "Arrow", "v", 32, UIColor.Rgb(30, 30, 40));
        arrow.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(40, 50));
        arrow.RaycastTarget = false;
        var list = UIFactory.Image(face.SceneObject, "Options", UIColor.Rgb(240, 242, 248), Sprites.Rounded);
        list.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(380, 300));
        // The list is anchored to the face's bottom edge; with its pivot at its own top it hangs
        // down from there, 6 below, instead of rising over the face.
        list.RectTransform.Pivot = new Vector2(0.5f, 1);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        layout.Padding = new RectOffset(6, 6, 6, 6);
        var dropdown = face.SceneObject.AddComponent<Dropdown>();
        dropdown.Caption = caption;
        dropdown.List = list.SceneObject;
        // The callback fills in one option row. Its width of 368 is the list's 380 less the
        // padding of 6 on both sides, so the two must change together.
        dropdown.OptionTemplate = new Template("Clip Option", row =>
        {
            row.AddComponent<RectTransform>().SizeDelta = new Vector2(368, 56);
            row.AddComponent<Image>().Color = Material.Hex("#dfe6f5");
            row.AddComponent<Button>();
            var text = UIFactory.Text(row, "Label", "", 30, UIColor.Rgb(30, 30, 40));
            text.RectTransform.Stretch(14);
            text.Alignment = Alignment.MiddleLeft;
            text.RaycastTarget = false;
        });
        // The list starts closed. The dropdown already holds a reference to it, so it can still be
        // reached while inactive.
        list.SceneObject.SetActive(false);
        return dropdown;
    }
}
