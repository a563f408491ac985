/*
 * Builds the editor's whole tree of controls under one top object, all in the constructor, and
 * keeps the panels in read-only fields for the controller to wire and fill. The level list and the
 * level panel fill the same area above the foot, and ShowList swaps them. The message bar and the
 * save question hang from the top object instead, so they stay available with either one.
 */
using static Glintvolley.Editor.DeskTheme;

namespace Glintvolley.Editor;

/// <summary>Every control of the editor, panel by panel. It lays them out; the controller gives them their meaning.</summary>
public sealed class LevelEditorView
{
    /// <summary>
    /// Each width is used twice, to dock a side column and to inset the middle, so the canvas gets
    /// what is left after 284 + 430 = 714 units.
    /// </summary>
    const float ToolsWidth = 284, GunsWidth = 430;

    public readonly UIRoot root;
    public readonly LevelListPanel levelSelectPanel;
    public readonly SceneObject levelEditPanel;
    public readonly LevelHeader header;
    public readonly MapToolsPanel mapTools;
    public readonly BalancePanel blockBulletValidatePanel;
    public readonly TunnelAreaPanel tunnelAreaPanel;
    public readonly MapCanvas canvas;
    public readonly GunCountersPanel gunCounters;
    public readonly GunColumnsPanel gunColumns;
    public readonly GunPanel gunPanel;
    public readonly SaveQuestion saveQuestion;
    public readonly MessageBar messages;

    /// <param name="model">The limits that the boxes tell when they refuse a keystroke.</param>
    public LevelEditorView(SceneObject top, LevelEditorModel model)
    {
        root = top.Add(new UIRoot(ReferenceSize));
        Desk.Plate(top, null, Ground);
        // Edges run left, top, right, bottom: only the bottom is held back, for the message bar.
        var aboveFoot = new Edges(0, 0, 0, MessageBar.Height);
        levelSelectPanel = new LevelListPanel(top.AddPanel("Level list").Fill(aboveFoot));

        // Hidden from the start, so the list shows first, until OnOpenLevel ends with
        // ShowList(false).
        levelEditPanel = top.AddPanel("Level").Fill(aboveFoot).Hidden();
        header = new LevelHeader(levelEditPanel, (model.minMapSize, model.maxMapSize));
        var body = levelEditPanel.AddPanel("Body").Fill(new Edges(0, LevelHeader.Height, 0, 0));

        var left = Desk.Column(Desk.Plate(body, null, Panel).DockLeft(ToolsWidth).Object, Margin);
        mapTools = new MapToolsPanel(left);
        Desk.Rule(left);
        var lower = left.AddPanel("Lower").Flexible();
        blockBulletValidatePanel = new BalancePanel(lower);
        tunnelAreaPanel = new TunnelAreaPanel(lower);

        var middle = body.AddPanel("Middle").Fill(new Edges(ToolsWidth, 0, GunsWidth, 0));
        canvas = middle.Add(new MapCanvas(middle));

        var right = Desk.Column(Desk.Plate(body, null, Panel).DockRight(GunsWidth).Object, Margin);
        gunCounters = new GunCountersPanel(right);
        var columns = right.AddPanel("Gun columns").Flexible();
        gunColumns = columns.Add(new GunColumnsPanel(columns));
        gunPanel = new GunPanel(right.AddPanel("Gun panel").Sized(0, GunPanel.Height));

        // The list of messages and the notes beside controls lie over everything but the question on closing.
        var foot = top.AddPanel("Foot").DockBottom(MessageBar.Height);
        messages = foot.Add(new MessageBar(foot, top));
        // Needs gunCounters, so the message bar has to be made after the right column.
        messages.callout.KeepClear(gunCounters.Object);
        saveQuestion = new SaveQuestion(top);
    }

    /// <summary>
    /// Exactly one of the two panels is active after a call. OnOpenLevel calls this last, so a
    /// level that fails to open leaves the list in view.
    /// </summary>
    public void ShowList(bool shown)
    {
        levelSelectPanel.Object.SetActive(shown);
        levelEditPanel.SetActive(!shown);
    }
}
