namespace Glintvolley.Game;

/// <summary>Covers the game while the store handles a purchase. Cancelling it stops the waiting, not the purchase.</summary>
public sealed class PopupLoadingProcess : PopupUI, IView<PopupLoadingProcess>
{
    const float timedelayShowButtonCancel = 5;
    const int Dots = 10;
    const float RingRadius = 130;

    PopupLoadingProcess(SceneObject root)
    {
        // Its background fades out under the next popup's, so that the bright shop doesn't flash between the two.
        (m_background, backgroundAlpha, isCloseAnim) = (Kit.Dimmer(root), DialogBackgroundAlpha, true);
        mainPopUp = root.AddPanel("Content").Add(new FadesWithPopup()).Object;

        var ring = mainPopUp.AddPanel("Ring").At(0, 200).Add(new IdleMotion { DegreesPerSecond = -240 }).Object;
        for (var i = 0; i < Dots; i++)
        {
            var (share, (sin, cos)) = (1 - (float)i / Dots, float.SinCosPi(2f * i / Dots));
            var side = float.Lerp(18, 48, share);
            Kit.Image(ring, Shapes.Disc, Color.White.WithAlpha(share)).At(cos * RingRadius, sin * RingRadius).Sized(side, side);
        }

        Kit.Icon(mainPopUp, "coin", 140).At(0, 200);
        Kit.Text(mainPopUp, "purchase.waiting", Theme.Heading).At(0, -50).Sized(900, 100);
        cancelButton = Kit.Button(mainPopUp, "purchase.cancel", Theme.Danger, 400, 150).At(0, -260).Hidden();
    }

    public Button cancelButton { get; }

    public static PopupLoadingProcess Build(SceneObject root) => new(root);

    /// <summary>Starts the wait after which the player is offered a way out.</summary>
    public void ShowPopup()
    {
        StopRoutines();
        cancelButton.SetActive(false);
        WaitUlti.Wait(this, timedelayShowButtonCancel, () => cancelButton.SetActive(true));
    }

    protected override void OnCreate() => cancelButton.Clicked += Hide;
}
