/*
 * Draws one stone as a face image that carries a number and a skull. The constructor lays the
 * parts out without a level, so UpdateLevelUI must follow; it sets the look anew on each call, so
 * one stone can serve level after level.
 */
namespace Glintvolley.Game;

/// <summary>One level on the home screen's path: its number, on a colour and under a skull that tell its difficulty.</summary>
public sealed class LevelStone
{
    readonly Finish normal;
    readonly Image face;
    readonly Image skull;
    readonly Label number;

    public LevelStone(SceneObject parent, Finish normal, float side)
    {
        this.normal = normal;
        face = Kit.Image(parent, null).At(0, 0).Sized(side, side * 0.96f);
        // A side of 180 gives a text size of 75.6 and 18 free at the left and right. The lower
        // inset keeps the number off the face's depth.
        number = Kit.Label(face.Object, Theme.TextOn(normal, side * 0.42f))
            .Fill(new Edges(side * 0.1f, 0, side * 0.1f, Shapes.Depth(side)));
        skull = Kit.Icon(face.Object, "skull", side * 0.42f).At(Anchor.TopRight, -side * 0.06f, -side * 0.06f);
    }

    public SceneObject Object => face.Object;

    public string Text => number.Text;

    public LevelDifficult Difficulty { get; private set; }

    public void UpdateLevelUI(int level, LevelDifficult difficulty)
    {
        var finish = Theme.Of(difficulty, normal);
        Difficulty = difficulty;
        face.Sprite = Shapes.Glossy(finish);
        (number.Text, number.Style) = ($"{level}", number.Style with { Outline = finish.Ink });
        skull.Sprite = Art.Get(difficulty == LevelDifficult.SuperHard ? "skull-super" : "skull");
        skull.SetActive(difficulty != LevelDifficult.Normal);
    }
}
