namespace Glintvolley.Editor;

/// <summary>Dims a map that cannot be selected on yet, counts down the wait, and answers a press that comes too early.</summary>
public sealed class MapCurtain : Widget, IPressHandler
{
    const float NudgeScale = 1.12f, NudgeSeconds = 0.25f;

    readonly SceneObject notice;
    readonly Image progress;
    double drawnAt;
    float seconds;

    public MapCurtain(SceneObject root)
    {
        Desk.Plate(root.Blocking(), null, DeskTheme.Ground.WithAlpha(0.6f));
        notice = Desk.Plate(root, DeskTheme.Card).Sized(250, 74).At(0, 0).Object;
        Desk.Value(notice, DeskTheme.Heading.Sized(16)).DockTop(26, 12).Text = Desk.Term("map.preparing");
        var track = Desk.Plate(notice, Shapes.Rounded(3), DeskTheme.Ground).DockBottom(8, 18, 22).Object;
        progress = Desk.Plate(track, Shapes.Rounded(3), DeskTheme.Selection);
    }

    /// <summary>Covers the map until it is switched off, which is expected after so many real seconds.</summary>
    public void DrawFor(float wait)
    {
        (drawnAt, seconds) = (Clock.RealTime, Math.Max(wait, Clock.Step));
        SetActive(true);
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Log.Warning("The map is not ready for strokes yet.");
        Tween.KillAll(notice);
        notice.LocalScale = new(NudgeScale);
        notice.ScaleTo(1, NudgeSeconds);
    }

    protected override void OnLateFrame() =>
        progress.Between(Vector2.Zero, new(Math.Min((float)(Clock.RealTime - drawnAt) / seconds, 1), 1));
}
