namespace Glintvolley.Dev;

/// <summary>
/// The editor listing a hundred levels, dragging over a full map, and left alone with it: the frames that it shows in an
/// idle second, and what that second costs, in frames of the drag.
/// </summary>
sealed class EditorBenchmark : IBenchmark
{
    const int MapSide = 50, ListedLevels = 100, ListedSide = 30;

    public void Measure(Bench bench)
    {
        using var device = new HeadlessDevice { WindowSize = Composition.EditorSize };
        using var editor = new EditorDriver(device);
        editor.StartIn(SampleLevels.Rings(MapSide, MapSide));

        // To and fro over the map, a row higher each time, so that the stroke keeps growing.
        var frame = 0;
        Input.Push(InputEvent.PointerDown(editor.PlaceOf((0, 0))));
        var busyMs = bench.FrameMs(() =>
        {
            const int Stride = 7;
            var (row, along) = Math.DivRem(++frame * Stride, MapSide);
            Input.Push(InputEvent.PointerMove(editor.PlaceOf((row % 2 == 0 ? along : MapSide - 1 - along, row % MapSide))));
            editor.Host.Step();
        });
        bench.Report("editorFrameMs", busyMs);

        Input.Push(InputEvent.PointerUp(editor.PlaceOf((0, 0))));
        editor.Host.Step();
        _ = bench.IdleSecond(editor.Host, seconds: 1);
        var (idleFrames, idleMs) = bench.IdleSecond(editor.Host);
        bench.Report("editorIdleFrames", idleFrames);
        bench.Report("editorIdleSecondInFrames", idleMs / busyMs, digits: 6);
        editor.Tap("level.exit");

        var listed = SampleLevels.Rings(ListedSide, ListedSide);
        for (var id = 1; id <= ListedLevels; id++)
            editor.Store(listed.Numbered(id));
        bench.Report("listHundredMs", Bench.MedianMs(Refresh, runs: 7, warmUps: 1));

        void Refresh()
        {
            editor.Controller.UpdateItemLevel();
            editor.Host.Step();
        }
    }
}
