/*
 * Builds a booster button in two faces, unlocked and locked, of which UpdateState shows one. The
 * tutorial's rays, flying icon and hand hang on the root beside the face and start hidden, until
 * ShowEffect and its sequence reveal them.
 */
namespace Glintvolley.Game;

public sealed partial class VisualCountBooster
{
    const float Width = 164;
    const float Height = 176;
    const float IconSide = 122;
    const float BadgeSide = 68;

    readonly BoosterBase booster;
    readonly UILayer layer;
    readonly SceneObject visualBooster;
    readonly Dictionary<LevelDifficult, SceneObject> m_listBgBackground;
    readonly Label txt_CountBooster;
    readonly SceneObject obj_BoosterActive;
    readonly SceneObject obj_BoosterAdd;
    readonly SceneObject lockIcon;
    readonly SceneObject vfx;
    readonly SceneObject goEffect;
    readonly SceneObject handTut;

    VisualCountBooster(SceneObject root, BoosterBase booster)
    {
        this.booster = booster;
        // Disabled in normal play; ShowEffect enables it to lift the button over the tutorial's
        // shield, and EndTutorial disables it again.
        layer = root.Sized(Width, Height).Add(new UILayer(TutorialOrder) { Enabled = false });
        vfx = Kit.Rays(root, 420).Hidden().Object;

        var face = root.AddPanel("Button").Fill();
        Button = Kit.Pressable(face);
        visualBooster = face.AddPanel("Unlocked").Fill();
        // One tile per difficulty, all stacked in the same place; UpdateBgDiff leaves just the
        // matching one active.
        m_listBgBackground = Enum.GetValues<LevelDifficult>().ToDictionary(
            difficulty => difficulty,
            difficulty => Kit.Image(visualBooster, Shapes.Glossy(Theme.Of(difficulty, Theme.Secondary))).Object);
        UpdateBgDiff(LevelDifficult.Normal);
        Kit.Icon(visualBooster, booster.Data.icon, IconSide).At(0, Shapes.Depth(Height) / 2);
        txt_CountBooster = Kit.Badge(visualBooster, Theme.Danger, side: BadgeSide);
        // The label's parent is the badge, so switching it hides the plate together with the
        // number. The plus badge shares its position, since UpdateTextCountBooster shows only one
        // of them.
        obj_BoosterActive = txt_CountBooster.Object.Parent!.At(Anchor.BottomRight, -12, 34);
        obj_BoosterAdd = Kit.Badge(visualBooster, Theme.Primary, side: BadgeSide).Object.Parent!.At(Anchor.BottomRight, -12, 34);
        Kit.Icon(obj_BoosterAdd, "plus", BadgeSide * 0.6f);

        lockIcon = Kit.Image(face, Shapes.Glossy(Theme.Locked)).Object;
        Kit.Icon(lockIcon, "lock", 86).At(0, 34);
        Kit.Label(lockIcon, Theme.Small).At(0, -34).Sized(Width - 24, 50)
            .SetTerm("booster.lockLevel", ("LEVEL", booster.Data.levelUnlock));

        // At 1.5 times 122 this is 183 wide. The flight scales it from 1.5 to 1/1.5, so it lands
        // at 122, the size of the button's own icon.
        goEffect = Kit.Icon(root, booster.Data.icon, 1.5f * IconSide).Hidden().Object;
        handTut = root.AddPanel("Hand", active: false).At(-62, 150);
        handTut.Add(new IdleMotion { Bob = 16, Period = 0.8f });
        Kit.Icon(handTut, "hand", 190).Object.LocalRotation = Rotations.Euler(0, 0, 180);
    }

    public Button Button { get; }

    public static VisualCountBooster Create(SceneObject parent, BoosterBase booster) =>
        new Template<VisualCountBooster>(root => new(root, booster)).Create(parent);
}
