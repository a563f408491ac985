namespace Glintvolley.Dev;

/// <summary>
/// The editor with a full map, left alone with the caret of a field blinking: what one blink's frame costs, the step that
/// turns the caret and the picture that shows it.
/// </summary>
sealed class CaretBenchmark : IBenchmark
{
    const int MapSide = 50;

    public void Measure(Bench bench)
    {
        using var device = new HeadlessDevice { WindowSize = Composition.EditorSize };
        using var editor = new EditorDriver(device);
        editor.StartIn(SampleLevels.Rings(MapSide, MapSide));
        editor.Host.Tap(editor.View.header.inputLevelId.Box.DisplayRect.Centre);
        editor.Host.Press(Key.End);
        bench.Report("caretBlinkMs", bench.DueFrameMs(editor.Host));
    }
}
