namespace Glintvolley.Services;

/// <summary>Delivers a service's notices as a remote one would: in order, each after a delay of real time.</summary>
sealed class NoticeQueue(float delay)
{
    readonly Queue<Action> waiting = [];
    bool underWay;

    /// <summary>While it is set, notices pile up.</summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            SendNext();
        }
    }

    public void Post(Action notice)
    {
        waiting.Enqueue(notice);
        SendNext();
    }

    void SendNext()
    {
        if (underWay || IsHeld || waiting.Count == 0)
            return;

        underWay = true;
        Tween.Delay(delay, () =>
        {
            if (!IsHeld)
                Log.Guard(waiting.Dequeue());
            underWay = false;
            SendNext();
        });
    }
}
