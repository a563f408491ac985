/*
 * Simulates a fixed set of paper scraps that the constructor creates once and `OnFrame` moves by
 * hand, without tweens. `OnEnable` gives each scrap a new random launch, so enabling the widget
 * again replays the burst with the same objects. Both methods work on the shared `scraps` array by
 * reference, because `Scrap` is a struct and changes to a copy would be lost.
 */
namespace Glintvolley.Game;

/// <summary>Paper scraps that burst up from the middle of their area, and then keep fluttering down it.</summary>
public sealed class Confetti : Widget
{
    const int Count = 110;
    const float Gravity = 1500;
    const float Drag = 2.6f;
    const float Sway = 70;
    const float Margin = 40;

    static readonly Finish[] Papers = [Theme.Primary, Theme.Secondary, Theme.Danger, Theme.Gold, Theme.Violet, Theme.Pink];

    readonly Scrap[] scraps = new Scrap[Count];

    Confetti(SceneObject root)
    {
        for (var i = 0; i < Count; i++)
            scraps[i].Object = Kit.Plate(root, Papers[i % Papers.Length].Bottom, 5).At(0, 0).Sized(18, 30).Object;
    }

    public static Confetti Build(SceneObject parent)
    {
        var root = parent.AddPanel(nameof(Confetti)).Fill();
        return root.Add(new Confetti(root));
    }

    protected override void OnEnable()
    {
        foreach (ref var scrap in scraps.AsSpan())
        {
            scrap.Place = new(Dice.Range(-200f, 200f), 200);
            scrap.Object.LocalPosition = new(scrap.Place, 0);
            scrap.Velocity = new(Dice.Range(-1300f, 1300f), Dice.Range(200f, 3000f));
            scrap.Weight = Dice.Range(0.35f, 0.7f);
            scrap.Turn = Dice.Range(0, MathF.Tau);
            scrap.TurnSpeed = Dice.Range(2f, 5f);
        }
    }

    protected override void OnFrame()
    {
        // The margin exceeds half a scrap's diagonal, about 17 units, so a scrap is wholly outside
        // the area when it jumps from bottom to top.
        var edge = Box.Height / 2 + Margin;
        foreach (ref var scrap in scraps.AsSpan())
        {
            // Drag balances gravity at a fall of Gravity * Weight / Drag: about 202 units a second
            // for weight 0.35 and 404 for 0.7.
            scrap.Velocity -= (scrap.Velocity * Drag + Vector2.UnitY * Gravity * scrap.Weight) * Clock.Step;
            scrap.Turn += scrap.TurnSpeed * Clock.Step;
            scrap.Place += (scrap.Velocity + Vector2.UnitX * Sway * MathF.Sin(scrap.Turn)) * Clock.Step;
            if (scrap.Place.Y < -edge)
                scrap.Place.Y = edge;

            scrap.Object.LocalPosition = new(scrap.Place, 0);
            scrap.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, scrap.Turn);
            // Narrowing the width between 1 and 0.4, twice per turn, makes the flat scrap seem to
            // flip.
            scrap.Object.LocalScale = new(0.7f + 0.3f * MathF.Cos(2 * scrap.Turn), 1, 1);
        }
    }

    struct Scrap
    {
        public SceneObject Object;
        public Vector2 Place;
        public Vector2 Velocity;
        public float Weight;
        public float Turn;
        public float TurnSpeed;
    }
}
