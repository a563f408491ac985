namespace Glintvolley.Game;

/// <summary>The end of a lap: a gun parks or disappears here, and with every shooter slot full the level is lost.</summary>
public sealed class EndPointConveyor : Component
{
    protected override void OnTrigger(SceneObject other)
    {
        if (other.Tag != ConstantGame.Tag.GUN || other.Get<Gun>() is not { GunPosCurrent: GunPosCurrent.CONVEYOR } gun)
            return;

        var level = Object.GetInParents<LevelController>()!;
        if (!level.SlotController.CanPlaceGuns(1))
        {
            level.ConveyorController.PauseAllTray();
            level.LoseLevel();
        }
        else if (gun.BulletCountGun <= 0 && gun.CheckCanDisappear())
        {
            gun.Disappear();
        }
        else
        {
            gun.ParkInSlot();
        }
    }
}
