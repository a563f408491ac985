/*
 * Measures the time between drawn frames and shows a smoothed rate with its frame time. Show
 * builds the label on first use and starts the measurement; OnFrame then compares App.DrawnFrames
 * and the wall clock with the last values seen and passes the time per frame to AddFrame. AddFrame
 * updates the average on every call but rewrites the text only about every 0.2 seconds, so that it
 * stays readable.
 */
using System.Globalization;

namespace Glintvolley.Game;

/// <summary>The frame rate, in the upper right corner. It counts drawn frames, not logic steps.</summary>
public sealed class ShowFps : Component
{
    const float updateInterval = 0.2f;
    const float padding = 12;
    const float fontSize = 24;
    const float Smoothing = 0.1f;
    const float SmoothRate = 55;
    const float BearableRate = 30;
    const float CornerButtonRoom = 118;
    const float PlateWidth = 150;
    const float PlateHeight = 76;

    Label? label;
    float timer;
    float deltaTime;
    long seenFrames;
    long seenAt;

    public bool richColor { get; set; } = true;

    public bool isShow => label is { IsRunning: true };

    public string Text => label?.Text ?? "";

    public void Show()
    {
        label ??= BuildLabel();
        // Restarts the measurement, so the time spent hidden is not taken for one very long frame.
        label.Object.Parent!.SetActive(true);
        (seenFrames, seenAt) = (App.DrawnFrames, Clock.Wall.GetTimestamp());
    }

    public void Hide() => label?.Object.Parent!.SetActive(false);

    /// <summary>Counts one drawn frame that took so many seconds.</summary>
    public void AddFrame(float seconds)
    {
        // Moves the average a tenth of the way to the new sample: from 0.020, a frame of 0.030
        // gives 0.021, or 47.6 FPS.
        deltaTime += (seconds - deltaTime) * Smoothing;
        timer += seconds;
        // With frames of 0.016 seconds the text changes on every 13th, at 0.208.
        if (timer < updateInterval)
            return;

        timer = 0;
        var fps = 1 / deltaTime;
        var rate = string.Create(CultureInfo.InvariantCulture, $"{fps:0.0} FPS");
        // The arms are tried in order and the limits are inclusive: 55 is green, 54.9 amber and
        // 29.9 red.
        var color = fps switch { >= SmoothRate => "#26D07C", >= BearableRate => "#F5A623", _ => "#D0021B" };
        if (richColor)
            rate = $"<color={color}>{rate}</color>";
        // The invariant culture keeps a decimal point in every locale. Before the first Show there
        // is no label, and the assignment is skipped.
        label?.Text = string.Create(CultureInfo.InvariantCulture, $"{rate}\n{deltaTime * 1000:0.00} ms");
    }

    protected override void OnFrame()
    {
        // Leaving when no new frame was drawn also keeps the division below from dividing by zero.
        if (!isShow || App.DrawnFrames == seenFrames)
            return;

        var now = Clock.Wall.GetTimestamp();
        // Several frames may have been drawn since the last look: 0.050 seconds over 2 frames is
        // passed on as one sample of 0.025.
        AddFrame((float)Clock.Wall.GetElapsedTime(seenAt, now).TotalSeconds / (App.DrawnFrames - seenFrames));
        (seenFrames, seenAt) = (App.DrawnFrames, now);
    }

    Label BuildLabel()
    {
        var canvas = Object.AddChild("FPS_Canvas").Add(new UIRoot(Theme.ReferenceSize, DebugDrawer.Order) { Match = 0.5f });
        var safe = canvas.Object.AddPanel("Safe").Fill().Add(new SafeAreaPanel()).Object;

        // The corner itself holds the replay or the settings button, so the figure keeps just clear of it.
        var plate = Kit.Plate(safe, Theme.Night.WithAlpha(0.85f), padding).Object.Pivoted(Anchor.TopRight)
            .At(Anchor.TopRight, -padding - CornerButtonRoom, -padding).Sized(PlateWidth, PlateHeight);
        // The label must stay a direct child of the plate, because Show and Hide switch the
        // label's parent.
        var text = Kit.Label(plate, Theme.Small.Sized(fontSize), "…").Aligned(Anchor.Centre);
        text.Object.Fill().Name = "FPS_Text";
        return text;
    }
}
