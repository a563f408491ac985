/*
 * Turns the state of a gun into paint, count text, clips, effects and sounds. The private Show
 * methods each cover one moment, such as a jump, a landing or a shot, and build on the small
 * public setters. They read the bullet count and colour but don't change them, so the state has to
 * be updated before they are called. Landing on the conveyor and leaving it are a pair, and the
 * second undoes the riding state and the text anchor set by the first.
 */
namespace Glintvolley.Game;

// What the player sees and hears of a gun.
public sealed partial class Gun
{
    const float BlurredTextAlpha = 100 / 255f;
    const float FlashLightness = 0.4f;
    const float HighlightWidth = 5;
    const float HighlightPulseSeconds = 0.75f;

    static readonly Vector3 TextOnBone = new(0, 0.6f, 0);
    static readonly Vector3 TextOnHolder = new(0, -0.05f, -0.15f);

    Tween? tweenHighlight;

    /// <summary>Plays a clip, unless the gun is showing its last one.</summary>
    public void PlayAnim(string name)
    {
        // ShowDisappearing plays its clip through here too, so it has to run before IsDissappeared
        // becomes true.
        if (!IsDissappeared)
            Anim.PlayAnim(name);
    }

    public void UpdateVisuals()
    {
        if (ShownMaterial is { } material)
        {
            // This replaces the whole material, along with any outline that SetOutline had put on
            // it.
            model.Painted.ForEach(part => part.Material = material);
            model.Count.StandOn(material.Color);
            model.MuzzleFlash.Color = material.Color.Lighter(FlashLightness);
        }

        UpdateBulletCountDisplay();
    }

    public void UpdateBulletCountDisplay() => model.Count.Text = BulletCountGun.ToString();

    public void SetTextBlur(bool enable) => model.Count.Color = Color.White.WithAlpha(enable ? BlurredTextAlpha : 1);

    public void EnableTextBulletCount(bool enable)
    {
        model.Count.SetActive(enable);
        SetTextBlur(!enable);
    }

    /// <summary>
    /// On the bone the count bobs with the body. A riding gun holds it still, so that the recoil doesn't blur it.
    /// </summary>
    public void SetTextToBoneAnchor(bool isOnBoneAnchor)
    {
        model.Count.Object.SetParent(isOnBoneAnchor ? model.BoneAnchor : model.RideTextHolder, keepWorldPlacement: false);
        // The offset is relative to the new parent, so it is set after the change of parent.
        model.Count.Object.LocalPosition = isOnBoneAnchor ? TextOnBone : TextOnHolder;
    }

    /// <summary>Marks the gun as one that the hand booster may pick.</summary>
    public void EnableHighlight(bool enable)
    {
        // The pulse must end before the outline is cleared, or its next update would draw the
        // outline again.
        tweenHighlight?.Kill();
        SetOutline(0, 0);
        // Unmarking a gun behind the front row stills it. In the other cases it idles, unless it
        // is riding.
        if (!enable && !IsFrontRow)
            Anim.StopAnim();
        else if (GunPosCurrent != GunPosCurrent.CONVEYOR)
            PlayAnim(ConstantGame.GunAnim.IDLE);

        if (!enable)
        {
            model.Highlight.Stop();
            return;
        }

        model.Highlight.Play();
        // The loop runs there and back, so a full pulse takes twice 0.75 seconds, which is 1.5.
        tweenHighlight = Tween.Over(this, HighlightPulseSeconds, alpha => SetOutline(HighlightWidth, alpha)).Loop(yoyo: true);
    }

    public void ShowFxReachConveyor()
    {
        model.Landing.Stop();
        model.Landing.Play();
    }

    void SetOutline(float width, float alpha)
    {
        var color = width > 0 ? Color.White.WithAlpha(alpha) : default;
        foreach (var part in model.Painted)
        {
            // Works on copies, so the material shared by guns of one colour gets no outline. The
            // part must already have a material.
            var surface = part.Material!.Surface with { OutlineWidth = width, OutlineColor = color };
            part.Material = part.Material with { Surface = surface };
        }
    }

    void InitLook()
    {
        SetTextBlur(true);
        UpdateVisuals();
        SetTextToBoneAnchor(true);
    }

    void ShowJumpToConveyor()
    {
        PlayAnim(ConstantGame.GunAnim.JUMP_START_CONVEYOR);
        SetTextBlur(false);
        AudioManager.Instance.PlayOneShot(Sounds.GunJump);
    }

    void ShowLandingOnConveyor(bool isBooster)
    {
        PlayAnim(ConstantGame.GunAnim.JUMP_END_CONVEYOR);
        ForceHiddenResolve();
        // The record's flag stays set after a reveal, so a gun that began hidden gets no landing
        // effect here even if it was revealed long before.
        if (isBooster && !GunData.isHidden)
            ShowFxReachConveyor();
        SetTextToBoneAnchor(false);
        model.SetRiding(true);
    }

    void ShowOffConveyor()
    {
        model.SetRiding(false);
        SetTextToBoneAnchor(true);
    }

    void ShowLandingInSlot()
    {
        PlayAnim(ConstantGame.GunAnim.JUMP_END_SLOT);
        AudioManager.Instance.PlayOneShot(Sounds.GunPark);
    }

    void ShowShot()
    {
        PlayAnim(ConstantGame.GunAnim.SHOOT);
        // Shows the count as it stands now, so the shot must already have been deducted.
        UpdateBulletCountDisplay();
        model.MuzzleFlash.Stop();
        model.MuzzleFlash.Play();
        AudioSourcePool.Instance.PlaySFX(AudioManager.Instance.GetAudioClip(ConstantGame.SFX_GAME.SHOOT));
    }

    void ShowDisappearing()
    {
        SetTextToBoneAnchor(true);
        PlayAnim(ConstantGame.GunAnim.DISAPPEAR);
        // Uses the gun's real colour, not ShownMaterial, which may still be the paint of a hidden
        // gun.
        LevelEffects.Pop(Position, LevelLook.ColorOf(ColorTypeGun));
        AudioManager.Instance.PlayOneShot(Sounds.GunDone);
    }
}
