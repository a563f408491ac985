/*
 * Builds the dialog that presents a new piece, with two ways to draw it in one picture area: a
 * still image, or a sprite moved by an animator. SetData shows one and switches the other off. The
 * ribbon, the picture and the button are kept as separate references because IEAppear grows them
 * from zero in turn.
 */
namespace Glintvolley.Game;

public sealed partial class PopupTutorialNewFeature : IView<PopupTutorialNewFeature>
{
    const float PictureWidth = 640;
    const float PictureHeight = 500;
    const string Drawing = "Drawing";

    /// <summary>
    /// SetData picks a clip by the name in the feature's animSkin, so renaming one here means
    /// changing the data too.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new AnimationClip("Wobble", ClipEnd.Loop).Turn(Drawing, (0.7f, 0, 0, 1.5f), (2.1f, 0, 0, -1.5f), (2.8f, 0)),
        new AnimationClip("Throb", ClipEnd.Loop).Scale(Drawing, (0.8f, 1.035f), (1.6f, 1)),
    ];

    readonly Button m_continue;
    readonly Label m_textFeatureTitle;
    readonly Label m_textFeatureDes;
    readonly SceneObject m_ribbonObject;
    readonly SceneObject picture;
    readonly Image m_imageFeature;
    readonly Image animImage;
    readonly Animator anim;

    PopupTutorialNewFeature(SceneObject root)
    {
        var dialog = Kit.Dialog(root, null, height: 1160);
        var panel = Use(dialog);
        m_textFeatureTitle = dialog.Title;
        m_ribbonObject = dialog.Title.Object.Parent!;

        var card = Kit.Card(panel, height: 760);
        picture = card.AddPanel("Picture").At(0, 82).Sized(PictureWidth, PictureHeight);
        m_imageFeature = Kit.Image(picture, null);
        // The animator sits on an outer panel and its clips move the inner Drawing, so the offset
        // and scale that SetData puts on the outer one are not overwritten.
        anim = picture.AddPanel("Moving").Sized(PictureWidth, PictureHeight).Add(new Animator(Clips));
        animImage = anim.Object.AddPanel(Drawing).Fill().Add(new Image());

        var tag = Kit.Ribbon(picture, "feature.new", Theme.Pink, 210, 100).Object.Parent!.At(Anchor.TopLeft, 44, -26);
        tag.LocalRotation = Rotations.Euler(0, 0, 14);
        tag.Add(new IdleMotion { Breath = 0.05f, Period = 1 });

        m_textFeatureDes = Kit.CardCaption(card, "feature.new").At(Anchor.Bottom, 0, 106);
        m_continue = Kit.Button(Kit.ButtonRow(panel), "feature.continue", Theme.Primary);
    }

    public static PopupTutorialNewFeature Build(SceneObject root) => new(root);
}
