/*
 * Poses the level editor by driving it with taps and strokes, as a user would. Show makes the
 * driver, lets the exhibit arrange it and steps the host once; WithTool builds on Show by first
 * opening the mixed level and choosing a tool. Levels that the list needs are written to disk
 * before the editor starts.
 */
using Glintvolley.Editor;

namespace Glintvolley.Dev;

/// <summary>The editor's list, and its edit panel with each tool.</summary>
sealed class EditorExhibits : IExhibits
{
    const int ListedLevels = 16;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Show(nameof(LevelListPanel), editor =>
        {
            // File.Copy throws if the target exists, so this relies on the run starting without
            // levels 1 to 16.
            for (var number = 1; number <= ListedLevels; number++)
                File.Copy(Assets.PathOf(BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, number)), editor.PathOf(number));
            LevelEditorController.CreateNewLevelConfig(-1);
            editor.Start();
        }),
        Show($"{nameof(LevelEditorView)}.NewLevel", editor =>
        {
            editor.Start();
            editor.Tap("list.new");
            editor.Tap(editor.View.header.difficultDropdown);
        }),
        Show($"{nameof(LevelEditorView)}.LargestMap", editor => editor.StartIn(SampleLevels.Rings(99, 99, 6, 900))),
        WithTool(DragType.Normal, editor =>
        {
            editor.SelectGuns((0, 2));
            editor.Stroke((1, 8), (4, 11), (9, 12), (10, 17));
            editor.Fill(editor.View.gunPanel.bulletInputField, 45);
        }),
        WithTool(DragType.Key, editor => editor.Stroke((15, 9), (17, 10))),
        WithTool(DragType.Block, editor =>
        {
            editor.Apply(DragType.Block, (9, 15), (11, 17));
            editor.SelectGuns((2, 1));
            editor.Stroke((3, 3), (6, 6));
        }),
        WithTool(DragType.TunnelArea, editor =>
        {
            editor.Stroke((5, 14));
            editor.Enqueue("R12", "Y8");
        }),
        WithTool(DragType.PixelSnake, editor => editor.Stroke((19, 18), (12, 19))),
        Show(nameof(UIGamePlay), editor =>
        {
            editor.Store(PieceLevels.Mixed);
            editor.Start();
            editor.Tap("list.play");
            // The play-test takes time to open, and a tap sent before taps are accepted would not
            // reach the game.
            editor.RunUntil(() => editor.AcceptsTaps);
            editor.Run(1);
        }),
        Show(nameof(UIHome), editor =>
        {
            editor.Store(PieceLevels.Mixed);
            editor.Start();
            editor.Tap("list.play");
            editor.RunUntil(() => editor.AcceptsTaps);
            editor.Tap("pause");
            editor.Tap("settings.leave");
            // The play-test's own button marks the arrival at its home screen; the extra half
            // second lets the view settle.
            editor.RunUntil(() => GameDriver.FindButton("playtest.play") != null);
            editor.Run(0.5f);
        }),
    ];

    static Exhibit WithTool(DragType tool, Action<EditorDriver> arrange) => Show($"{nameof(LevelEditorView)}.{tool}", editor =>
    {
        editor.StartIn(PieceLevels.Mixed);
        // The tool is chosen before arrange, because the strokes there act through the current
        // tool.
        editor.UseTool(tool);
        arrange(editor);
    });

    static Exhibit Show(string name, Action<EditorDriver> arrange) => new(name, device =>
    {
        var editor = new EditorDriver(device);
        arrange(editor);
        // One more step carries the last input of arrange into the view. Returning the editor lets
        // the caller end the run by disposing it.
        editor.Host.Step();
        return editor;
    })
    { Size = Composition.EditorSize };
}
