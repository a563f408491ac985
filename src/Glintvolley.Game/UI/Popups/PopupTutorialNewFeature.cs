namespace Glintvolley.Game;

/// <summary>Presents the special piece that this level is the first to have.</summary>
public sealed partial class PopupTutorialNewFeature : PopupUI, IFlowExecute
{
    const float AppearStep = 0.25f;

    public void SetData(NewFeatureItemData newFeatureData)
    {
        m_textFeatureTitle.SetTerm(newFeatureData.title);
        m_textFeatureDes.SetTerm(newFeatureData.desInTutorial);

        var isStill = newFeatureData.displayType == NewFeatureTutDisplayType.POPUP_TEXT;
        m_imageFeature.SetActive(isStill);
        anim.SetActive(!isStill);
        if (isStill)
        {
            m_imageFeature.Sprite = Art.Get(newFeatureData.icon);
            return;
        }

        animImage.Sprite = Art.Get(newFeatureData.animData);
        anim.Object.At(0, newFeatureData.posY).LocalScale = newFeatureData.animScale;
        anim.Play(newFeatureData.animSkin);
    }

    public void Execute(Action callback)
    {
        if (NewFeatureManager.Instance.newFeatureSO.GetNewFeatureItemData(LevelManager.Instance.CurrentLevel) is not { } row)
        {
            callback();
            Hide();
            return;
        }

        Log.Info("Show Feature");
        HoldLevel();
        uiManager.UIBlock.SetActive(true);
        SetData(row);
        Show(callback);
        StartRoutine(IEAppear());
    }

    /// <summary>The level waits while the piece is presented, until the popup has gone.</summary>
    public PopupTutorialNewFeature HoldLevel()
    {
        WhenGone(GamePause.Begin().End);
        return this;
    }

    // The level plays again once the popup has gone, so that the streak's cubes, which come as it goes, take over at once.
    protected override void OnCreate() => m_continue.Clicked += Hide;

    IEnumerator<Wait> IEAppear()
    {
        m_ribbonObject.LocalScale = picture.LocalScale = m_continue.Object.LocalScale = Vector3.Zero;
        yield return Wait.NextFrame;

        yield return Wait.For(Grow(m_ribbonObject));
        yield return Wait.For(Grow(picture));
        Grow(m_continue.Object);
        uiManager.UIBlock.SetActive(false);

        static Tween Grow(SceneObject part) => part.ScaleTo(1, AppearStep).WithEase(Ease.OutBack);
    }
}
