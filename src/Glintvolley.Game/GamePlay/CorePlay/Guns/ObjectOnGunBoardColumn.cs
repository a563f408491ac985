namespace Glintvolley.Game;

/// <summary>Something that stands in a column of the gun board: a gun, a gun tunnel or a lock.</summary>
public abstract class ObjectOnGunBoardColumn : Component
{
    protected Tween? moveSortSlotTw;

    /// <summary>The column, from the left.</summary>
    public int ColumnIndex { get; set; }

    /// <summary>The place in the column; 0 is the front.</summary>
    public int Index { get; protected set; }

    /// <summary>It closes up when its column shifts.</summary>
    public bool CanShift { get; protected init; } = true;

    public virtual void SetIndex(int index) => Index = index;

    /// <summary>Something in front of it has left the column.</summary>
    public virtual void UpdateWhenColumnChange() { }

    public virtual void MoveColumn(Vector3 targetPos, float _shiftDuration, Ease _shiftEase)
    {
        moveSortSlotTw?.Kill();
        moveSortSlotTw = Object.MoveTo(targetPos, _shiftDuration).WithEase(_shiftEase).WithId(this);
    }
}
