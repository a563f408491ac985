namespace Glintvolley.Game;

public static partial class Kit
{
    const float ButtonWidth = 480;
    const float ButtonHeight = 172;
    const float RoundButtonSide = 104;

    /// <summary>A glossy button with a text of the table; with no term, code writes its caption.</summary>
    public static Button Button(
        SceneObject parent, string? term, Finish finish, float width = ButtonWidth, float height = ButtonHeight)
    {
        var button = Surface(parent, term ?? nameof(Button), finish, width, height);
        var margin = height * 0.2f;
        button.Caption = Label(button.Object, Theme.TextOn(finish, height * 0.4f))
            .Fill(new Edges(margin, 0, margin, Shapes.Depth(height)));
        if (term != null)
            button.Caption.SetTerm(term);
        return button;
    }

    /// <summary>A square glossy button with a drawing on it.</summary>
    public static Button IconButton(SceneObject parent, string art, Finish finish, float side = RoundButtonSide)
    {
        var button = Surface(parent, art, finish, side, side * 1.1f);
        Icon(button.Object, art, side * 0.68f).At(0, Shapes.Depth(side * 1.1f) / 2);
        return button;
    }

    /// <summary>The red cross on the upper right corner of a panel.</summary>
    public static Button CloseButton(SceneObject panel) =>
        IconButton(panel, "close", Theme.Danger).At(Anchor.TopRight, -22, -22).Floating();

    /// <summary>A glossy button with nothing on it yet.</summary>
    public static Button Surface(SceneObject parent, string name, Finish finish, float width, float height)
    {
        var item = parent.AddPanel(name).Sized(width, height);
        return Pressable(item, item.Add(new Image(Shapes.Glossy(finish))));
    }

    /// <summary>Makes anything a button that squashes and clicks when it is pressed.</summary>
    public static Button Pressable(SceneObject item, Image? face = null)
    {
        item.Add(new SoundButton());
        var button = item.Add(new UIButton { Face = face });
        item.Add(new ButtonClickPlacement(item.Name));
        return button;
    }
}
