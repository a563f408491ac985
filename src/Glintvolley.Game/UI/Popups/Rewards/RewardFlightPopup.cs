namespace Glintvolley.Game;

/// <summary>A burst of icons that stream into a counter, which lies over the caller's own and counts up.</summary>
public abstract class RewardFlightPopup : PopupUI
{
    const float _moveOutDuration = 0.14f;
    const float _moveOutDelay = 0.02f;
    const float _moveToTargetDuration = 0.4f;
    const float _coinStaggerDelay = 0.06f;
    const float TurnDuration = 5 * _moveOutDuration;
    const float Arrival = TurnDuration + _moveOutDelay + _moveToTargetDuration;
    const float PulseDuration = 0.05f;
    const float IconSide = 112;
    const float GoldenAngle = 2.4f;

    static readonly Vector3 FullTurn = new(0, 0, 360);

    protected readonly SceneObject _coinContainer;

    readonly CounterDisplay counter;
    readonly Label _txtQuantity;
    readonly Vector3 _startPos = Vector3.Zero;
    readonly Vector3[] _initialPos;
    readonly float _originScale;

    /// <summary>The end of the flight under way. It is owed even when the flight is cut short.</summary>
    Action? landing;

    protected RewardFlightPopup(SceneObject root, CounterDisplay counter, string art, int icons)
    {
        root.Blocking();
        this.counter = counter;
        counter.Sync = false;
        _originScale = counter.Object.LocalScale.X;
        _coinContainer = root.AddPanel("Icons");
        _initialPos = [.. Enumerable.Range(0, icons).Select(BurstPlace)];
        foreach (var place in _initialPos)
            Kit.Icon(_coinContainer, art, IconSide).At(place.X, place.Y);
        _txtQuantity = Kit.Label(root.AddPanel("Amount").At(0, 190), Theme.TextOn(Theme.Gold, 110));
    }

    /// <summary>The flight's own counter, which counts up over the caller's while the icons land.</summary>
    internal CounterDisplay Counter => counter;

    /// <summary>Flies the first icons, for an amount that the balance already holds.</summary>
    protected void Fly(Vector3 counterPosition, int amount, int icons, Action? onFinish)
    {
        Land();
        Tween.KillAll(this);
        SetActive(true);
        counter.SetActive(true);
        counter.Position = counterPosition;
        // The amount is in the balance and awaited: the counter starts from what has landed before it.
        var before = counter.Landed;
        counter.SetText(before);
        ShowAmount(amount);

        icons = Math.Clamp(icons, 1, _initialPos.Length);
        for (var i = 0; i < _initialPos.Length; i++)
        {
            var icon = _coinContainer.Children[i];
            (icon.LocalPosition, icon.LocalRotation, icon.LocalScale) = (_startPos, Quaternion.Identity, Vector3.Zero);
            icon.SetActive(i < icons);
            if (i < icons)
                FlyIcon(i, before + (i + 1) * (amount / icons)).OnComplete(i == icons - 1 ? Finish : null);
        }

        landing = () =>
        {
            counter.SetText(before + amount);
            counter.SetActive(false);
            Log.Guard(onFinish);
        };

        void Finish()
        {
            Land();
            Hide();
        }
    }

    /// <summary>
    /// A flight that is closed with the other popups, or goes with its scene, lands at once: its amount reaches every counter
    /// and the counter that stood aside for it comes back.
    /// </summary>
    protected override void OnDisable()
    {
        Land();
        base.OnDisable();
    }

    void Land()
    {
        var end = landing;
        landing = null;
        end?.Invoke();
    }

    /// <summary>What turns while an icon flies.</summary>
    protected virtual SceneObject Launch(SceneObject icon) => icon;

    protected virtual void OnIconGone(SceneObject turned) { }

    static Vector3 BurstPlace(int index) =>
        new Vector3(MathF.Cos(index * GoldenAngle), MathF.Sin(index * GoldenAngle) * 0.8f, 0) * 62 * MathF.Sqrt(index + 0.5f);

    Tween FlyIcon(int index, int interimBalance)
    {
        var icon = _coinContainer.Children[index];
        var turned = Launch(icon);
        return Tween.Sequence()
            .Then(icon.ScaleTo(1, _moveOutDuration).WithEase(Ease.OutBack))
            .With(icon.MoveLocalTo(_initialPos[index], _moveOutDuration).WithEase(Ease.OutBack))
            .With(turned.Spin(FullTurn, TurnDuration).WithEase(Ease.Linear))
            .Pause(_moveOutDelay)
            .Then(icon.MoveTo(counter.Icon.Position, _moveToTargetDuration).WithEase(Ease.InBack))
            .With(Tween.Sequence()
                .Then(icon.ScaleTo(0.8f, 0.8f * _moveToTargetDuration))
                .Then(icon.ScaleTo(0, 0.2f * _moveToTargetDuration).WithEase(Ease.InBack)))
            .With(turned.Spin(FullTurn, 2 * _moveToTargetDuration).WithEase(Ease.Linear))
            .At(Arrival, () => Pulse(interimBalance))
            .OnComplete(() => OnIconGone(turned))
            .WithDelay(index * _coinStaggerDelay)
            .WithId(this);
    }

    void Pulse(int balance)
    {
        Tween.Sequence()
            .Then(counter.Object.ScaleTo(1.1f * _originScale, PulseDuration).WithEase(Ease.InOutSine))
            .Call(() => counter.SetText(balance))
            .Then(counter.Object.ScaleTo(_originScale, PulseDuration))
            .WithId(this);
    }

    void ShowAmount(int amount)
    {
        var text = _txtQuantity.Box;
        (_txtQuantity.Text, _txtQuantity.Alpha, text.Offset) = ($"+{amount}", 0, Vector2.Zero);
        Tween.Sequence()
            .Then(_txtQuantity.FadeTo(1, 0.3f)).With(text.SlideYTo(50, 0.5f))
            .Pause(_coinStaggerDelay * _initialPos.Length)
            .Then(_txtQuantity.FadeTo(0, 0.4f)).With(text.SlideYTo(100, 0.4f))
            .WithId(this);
    }
}
