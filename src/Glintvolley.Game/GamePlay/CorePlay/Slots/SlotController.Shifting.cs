/*
 * Queues the start index of each shift request and lets a single routine work through them in
 * order, waiting on the guns' own slide animations.
 */
namespace Glintvolley.Game;

// Landings and taps come in bursts. Their requests take turns, so that each slide ends before the next begins.
public sealed partial class SlotController
{
    readonly Queue<int> _shiftQueue = [];
    bool _isProcessingShift;

    public override void ShiftAllToTheLeft(int startIndex)
    {
        _shiftQueue.Enqueue(startIndex);
        if (!_isProcessingShift)
            StartRoutine(IEProcessShifts());
    }

    bool IsAnyGunSliding() => _gunsInSlots.Exists(static gun => gun.IsShiftAnimationPlaying());

    IEnumerator<Wait> IEProcessShifts()
    {
        _isProcessingShift = true;
        while (_shiftQueue.TryDequeue(out var startIndex))
        {
            Log.Debug($"=== ExecuteShift Start from index {startIndex} ===");
            // Targets are worked out here, not when the request was queued, so guns that left
            // meanwhile are already accounted for.
            SlideIntoPlace(startIndex);
            if (IsAnyGunSliding())
            {
                yield return Wait.Until(() => !IsAnyGunSliding());
                Log.Debug("All shift animations completed");
            }
            else
            {
                Log.Debug("No guns need shifting");
            }
        }

        // Reached only with the queue empty; requests made during a wait are picked up by the loop
        // above.
        _isProcessingShift = false;
    }
}
