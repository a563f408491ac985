namespace Glintvolley.Game;

/// <summary>The indigo ground behind a level.</summary>
public static class LevelBackdrop
{
    public static void Build(SceneObject root)
    {
        var canvas = root.AddChild("Backdrop");
        canvas.Add(new UIRoot(new(1080, 1920), order: -10));
        canvas.AddChild("Ground").Add(new Image { Color = Color.Hex(0x4E48AE), BottomColor = Color.Hex(0x2B2668) }).Fill();
    }
}
