/*
 * Turns a tap into the removal of one colour. OnFrame finds the tapped block and starts DoBooster
 * on the level, which clears the guns and special blocks of that colour, brings on the super gun
 * and waits for FireWithBatchRotation. That routine sweeps sector by sector and hands the blocks
 * to SuperGun.Swallow, which destroys each on arrival. Done comes last, after the super gun's
 * object is destroyed.
 */
namespace Glintvolley.Game;

// From the tap on a block to the last block swallowed.
public sealed partial class SuperGunBooster
{
    const float AppearSeconds = 0.5f;
    const float ChargeSeconds = 0.3f;
    const float SectorDegrees = 15;
    const float SectorSeconds = 0.25f;
    /// <summary>
    /// Outlasts the longest pull: the last blocks have 0.25 + 0.8 = 1.05 seconds to arrive, and a
    /// pull takes at most 1.
    /// </summary>
    const float AfterLastSectorSeconds = 0.8f;
    const float DisappearSeconds = 0.4f;

    /// <summary>
    /// Fully reserved blocks move to BLOCK_RAY0, and a tap must find them too.
    /// </summary>
    static readonly LayerMask BlockLayers = LayerMask.Of(ConstantGame.Layer.BLOCK) | LayerMask.Of(ConstantGame.Layer.BLOCK_RAY0);

    public static bool IsPointerOverUI() => UserInput.IsPointerOverUI();

    /// <summary>The blocks by the sector that they lie in as seen from a point, anticlockwise.</summary>
    public static IEnumerable<IGrouping<int, Block>> GroupBySector(IEnumerable<Block> blocks, Vector3 from) => blocks
        .GroupBy(block =>
        {
            var way = block.Position - from;
            // A way of (1, 0, 1) is 45 degrees and gives key 3, which spans about 37.5 to 52.5
            // degrees.
            return (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(way.Z, way.X)) / SectorDegrees);
        })
        .OrderBy(sector => sector.Key);

    protected override void OnFrame()
    {
        if (!IsShowConfirm || !Input.PointerWentDown || IsPointerOverUI())
            return;

        var block = BlockUnder(Input.PressPosition);
        // A hard block ends the choosing; a miss or a colourless block leaves it open.
        if (block is HardBlock)
            CancelBooster();
        else if (block is { ColorType: not ColorType.None })
            Level.StartRoutine(DoBooster(block.ColorType));
    }

    /// <summary>
    /// Colliders stand much taller than the blocks, so a slanted ray would meet one nearer than the block tapped.
    /// </summary>
    static Block? BlockUnder(Vector2 displayPosition)
    {
        const float AboveEveryCollider = 50;

        var ray = Camera.Main!.RayThrough(displayPosition);
        var top = Level.Tuning.board.spawnOrigin.Y + BlockModel.Height * BlockBoardController.BlockHeight;
        // Follows the ray to the height of the block tops: from Y 20 with direction Y -0.5 to a
        // top at 2 is 36 lengths. The second ray then drops straight down on that spot.
        var spot = ray.Origin + ray.Direction * ((top - ray.Origin.Y) / ray.Direction.Y);
        return UserInput.FirstHit<Block>(new(spot with { Y = AboveEveryCollider }, -Vector3.UnitY), BlockLayers);
    }

    static bool IsStanding(Block block) => !block.IsDestroyed;

    IEnumerator<Wait> DoBooster(ColorType colorType)
    {
        ActiveBooster();
        var blocks = Level.BlockBoardController.GetBlockListByColor(colorType);
        Level.BlockBoardController.ClearSpecialBlockByColor(colorType);
        Level.GunBoardController.RemoveGunByColor(colorType);
        Level.SlotController.RemoveGunByColor(colorType);
        Level.BonusSlotController.RemoveGunByColor(colorType);
        Level.ConveyorController.RemoveGunByColor(colorType);
        yield return Wait.EndOfFrame;

        var superGun = SuperGun.Template.Create(Level.Object, tuning.spawnPoint);
        superGun.Paint(colorType);
        superGun.Anim.PlayAnim(ConstantGame.GunAnim.APPEAR);
        AudioManager.Instance.PlayOneShot(Sounds.Whoosh);
        yield return Wait.Seconds(AppearSeconds);

        superGun.Anim.PlayAnim(ConstantGame.GunAnim.SHOOT);
        AudioManager.Instance.PlayOneShot(Sounds.SuperGun);
        superGun.PlayVFX();
        yield return Wait.For(superGun.StartRoutine(FireWithBatchRotation(superGun, blocks)));

        superGun.Object.Destroy();
        Done();
    }

    IEnumerator<Wait> FireWithBatchRotation(SuperGun superGun, List<Block> blocks)
    {
        // With nothing to swallow, DoBooster goes straight on to remove the gun and call Done.
        if (blocks.Count == 0)
            yield break;
        yield return Wait.Seconds(ChargeSeconds);

        // Read once before the first shake, so that each shake gets the same origin.
        var shakeOrigin = GameCamera.Instance.Object.LocalPosition;
        foreach (var sector in GroupBySector(blocks.Where(IsStanding), superGun.Position))
        {
            superGun.AimAt(sector.First().Position, SectorSeconds);
            yield return Wait.NextFrame;

            // Tested again because earlier sectors took time, in which a block may have been
            // destroyed.
            foreach (var block in sector.Where(IsStanding))
            {
                // Reserves all the hit points, so that no other gun aims at a block in flight. At
                // 3 points, three calls bring hitPointRay to 0 and the block changes layer;
                // hitPoint stays as it was.
                for (var point = 0; point < block.GetMaxHitPoint(); point++)
                    block.TakeDamageRaycast(1, Vector3.Zero);
                HapticManager.Instance.Haptic(tuning.hapticType);
                if (block is NormalBlock)
                    Level.BlockBoardController.Expose(block);
                superGun.Swallow(block);
            }

            GameCamera.Instance.Shake(shakeOrigin);
            yield return Wait.Seconds(SectorSeconds);
        }

        yield return Wait.Seconds(AfterLastSectorSeconds);

        AudioManager.Instance.StopSound();
        AudioManager.Instance.PlayOneShot(Sounds.GunDone);
        superGun.StopVFX();
        superGun.Anim.PlayAnim(ConstantGame.GunAnim.DISAPPEAR);
        yield return Wait.Seconds(DisappearSeconds);
    }
}
