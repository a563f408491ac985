namespace Glintvolley.Game;

public sealed partial class ConveyorController
{
    /// <summary>Around a corner's point, this reaches to the spot 0.6 into its bend.</summary>
    const float TriggerLength = 1.25f;

    /// <summary>It spans the whole bend, so that a tray which is pushed round the corner in one frame is caught too.</summary>
    const float TriggerWidth = 2 * ConveyorModel.CornerRadius;

    const float CounterSize = 0.62f;

    /// <summary>The room between the free trays and the bonus row. A count of ten trays or more shrinks to it.</summary>
    const float CounterRoom = 1.4f;

    /// <summary>
    /// The counter is drawn over a tray that passes it on its way home, and over a tank that jumps past it into the first
    /// slot, so that its text stays whole: it stands out by more than the jump's height and a tank's.
    /// </summary>
    const float CounterLift = 5;

    static readonly Vector3 CounterOffset = new(2.1f, 0, 0);
    static readonly Vector2 BeltScroll = new(0, 2.5f);

    public static ConveyorController Build(SceneObject root, ConveyorTuning tuning)
    {
        var model = ConveyorModel.Build(root);
        root.Add(new RayArrowMove(model.Belt, BeltScroll));
        var turns = ConveyorLoop.Corners.Select(corner => BuildTurn(root, corner)).ToList();

        // The last bend ends the lap, until fast mode makes it a corner like the others.
        turns[^1].SetActive(false);
        var freeRow = root.AddChild("FreeTrays", tuning.freeRowPosition);
        var counter = freeRow.AddLabel("Counter", CounterSize, CounterOffset);
        (counter.MaxWidth, counter.DepthBias) = (CounterRoom, CounterLift);
        return root.Add(new ConveyorController
        {
            loopPath = ConveyorLoop.Path,
            firstTurn = turns[^1],
            endPointConveyor = BuildTrigger(root, "LapEnd", ConveyorLoop.Corners[^1]).Add(new EndPointConveyor()),
            spawnParent = freeRow,
            trayText = counter,
            Frame = model.Belt.Object.Parent!,
        });
    }

    static SceneObject BuildTurn(SceneObject root, ConveyorLoop.Corner corner) =>
        BuildTrigger(root, "Turn", corner).Add(new ChangeRotationBox(corner.Fire, corner.After)).Object;

    static SceneObject BuildTrigger(SceneObject root, string name, ConveyorLoop.Corner corner)
    {
        var trigger = root.AddChild(name, corner.Point);
        trigger.LocalRotation = corner.Before.GetTurnDirection();
        trigger.Add(new BoxTrigger(new(TriggerWidth, 1, TriggerLength)));
        return trigger;
    }
}
