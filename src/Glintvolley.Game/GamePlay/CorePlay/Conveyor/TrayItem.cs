namespace Glintvolley.Game;

/// <summary>Carries one gun round the conveyor in fixed steps, and lets it try to fire at several points of each.</summary>
public sealed class TrayItem : Component
{
    const float StepSeconds = 1f / 30;
    const int fireChecksPerStep = 8;
    const int maxStepsPerFrame = 8;
    const float ShortestLapSeconds = 0.0001f;
    const float moveOutDuration = 0.2f;
    const float moveInDuration = 0.2f;

    /// <summary>A free tray stands on its edge.</summary>
    static readonly Quaternion originRotation = Rotations.Euler(0, 0, -90);

    /// <summary>What is seen. It alone turns with the loop: the gun keeps its own facing.</summary>
    readonly SceneObject model;

    readonly SceneObject gunParent;
    float fastModeDuration;
    float accum;
    bool canMove;
    Tween? moveToConveyorSq;

    TrayItem(SceneObject root)
    {
        (model, gunParent) = TrayModel.Build(root);
        model.LocalRotation = originRotation;
        PathFollower = root.Add(new PathFollower());
    }

    public static Template<TrayItem> Template { get; } = new(root => new(root));

    public PathFollower PathFollower { get; }

    /// <summary>The gun that the tray was taken for, from the moment that it jumps.</summary>
    public Gun? Passenger { get; set; }

    /// <summary>The gun on the tray, once it has landed.</summary>
    public Gun? MyGun { get; private set; }

    /// <summary>The place on the loop, from 0 up to 1.</summary>
    public float NormalizedTime { get; private set; }

    public void Init(float duration, float fastModeDurationP) =>
        (PathFollower.Duration, fastModeDuration) = (duration, fastModeDurationP);

    public void Move() =>
        canMove |= MyGun != null && GameManager.GameState == GameState.Playing && !BoosterManager.IsHandRunning;

    public void Pause() => canMove = false;

    public void MoveTo(float target) => NormalizedTime = target;

    public void SetChild(Gun gun)
    {
        // A booster's jump can be quicker than the tray's own way out.
        moveToConveyorSq?.Complete();
        MyGun = gun;
        gun.Object.SetParent(gunParent);
        gun.Object.LocalPosition = Vector3.Zero;
    }

    public void MoveToConeyor(Vector3 endPos) => Glide(Object.MoveTo(endPos, moveOutDuration), Quaternion.Identity);

    /// <summary>Empties the tray and takes it to a place in the free row, which may move while it goes.</summary>
    public void ResetTray(Func<Vector3> endPos, Action callback)
    {
        (canMove, accum, NormalizedTime, MyGun, Passenger) = (false, 0, 0, null, null);
        (PathFollower.Path, PathFollower.NormalizedTime) = (null, 0);
        var move = Tween.From(Object, () => Object.LocalPosition, moveInDuration,
            (start, progress) => Object.LocalPosition = Vector3.Lerp(start, endPos(), progress));
        Glide(move, originRotation).OnComplete(callback);
    }

    public void SlideTo(Vector3 place, float duration) => Glide(Object.MoveLocalTo(place, duration), originRotation);

    /// <summary>Tumbles into the free row from outside it.</summary>
    public void FlyIn(Vector3 from, Vector3 place, float duration, Action callback)
    {
        (Position, model.LocalRotation) = (from, Quaternion.Identity);
        Glide(Object.MoveLocalTo(place, duration), originRotation).OnComplete(callback);
    }

    protected override void OnEnable() => LevelPlayEvent.OnFastMode += OnFastMode;

    protected override void OnDisable()
    {
        moveToConveyorSq?.Kill();
        LevelPlayEvent.OnFastMode -= OnFastMode;
    }

    protected override void OnFrame()
    {
        if (!canMove)
            return;

        // Any shot may be the gun's last, which sends the tray home.
        var stride = StepSeconds / PathFollower.Duration;
        accum += Clock.DeltaTime;
        for (var steps = 0; canMove && accum >= StepSeconds && steps < maxStepsPerFrame; steps++)
            Step(stride);
        if (!canMove)
            return;

        PathFollower.NormalizedTime = NormalizedTime + stride * Math.Min(accum / StepSeconds, 1);
        model.Rotation = Rotations.Facing(PathFollower.Heading) * Rotations.Euler(0, -90, 0);
        MyGun?.CheckFire();
    }

    void Step(float stride)
    {
        var from = NormalizedTime;
        NormalizedTime = ConveyorController.Wrap01(from + stride);
        accum -= StepSeconds;
        for (var check = 1; check <= fireChecksPerStep && MyGun is { HasTarget: true } gun; check++)
        {
            PathFollower.NormalizedTime = from + stride * check / fireChecksPerStep;
            if (gun.CheckFire())
                break;
        }
    }

    Tween Glide(Tween move, Quaternion modelRotation)
    {
        moveToConveyorSq?.Kill();
        return moveToConveyorSq = Tween.Sequence().Then(move).With(model.RotateLocalTo(modelRotation, move.Duration));
    }

    void OnFastMode() => PathFollower.Duration = Math.Max(fastModeDuration, ShortestLapSeconds);
}
