/*
 * Drives a component's life by comparing its state with its own switch and its object's, and
 * making the calls that are due. AttachTo, the Enabled setter and SceneObject's activation all
 * lead to Refresh, which also enlists a starting component in FrameLists. Overrides are reached
 * through Invoke, or through Log.Guard for triggers.
 */
namespace Glintvolley.Runtime;

internal enum Call { Create, Enable, FirstFrame, Frame, LateFrame, Disable, Destroy, Pause, Resume, Focus, Blur, Quit }

public abstract partial class Component
{
    /// <summary>The frame calls whose lists hold this component at present.</summary>
    internal FrameCalls Listed { get; set; }

    internal bool HadFirstFrame { get; set; }

    internal virtual void AttachTo(SceneObject owner)
    {
        if (Object != null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to {Object}.");

        Object = owner;
        // Refresh reads Object, so the owner has to be set first.
        Refresh();
    }

    /// <summary>Makes the calls that bring the component in line with its own and its object's switch.</summary>
    internal void Refresh()
    {
        if (!Object.IsActive)
        {
            StopRoutines();
        }
        else if (!created)
        {
            // Set before the call, so that a Refresh caused from within OnCreate doesn't create
            // again. OnCreate runs even when Enabled is false.
            created = true;
            Invoke(Call.Create);
        }

        if (IsRunning == (Enabled && Object.IsActive))
            return;

        // Flipped before the call, so an override that changes a switch meets the new state.
        // Stopping removes nothing from the frame lists; their next run drops the component.
        IsRunning = !IsRunning;
        if (IsRunning)
            FrameLists.Enlist(this);
        Invoke(IsRunning ? Call.Enable : Call.Disable);
    }

    internal void NotifyDestroyed()
    {
        // A component whose object was never active gets no OnDestroy.
        if (created && !destroyed)
            Invoke(Call.Destroy);
        destroyed = true;
    }

    internal void NotifyTrigger(SceneObject other) => Log.Guard(() => OnTrigger(other));

    internal void Invoke(Call call)
    {
        try
        {
            switch (call)
            {
                case Call.Create: OnCreate(); break;
                case Call.Enable: OnEnable(); break;
                case Call.FirstFrame: OnFirstFrame(); break;
                case Call.Frame: OnFrame(); break;
                case Call.LateFrame: OnLateFrame(); break;
                case Call.Disable: OnDisable(); break;
                case Call.Destroy: OnDestroy(); break;
                case Call.Pause or Call.Resume: OnAppPause(call == Call.Pause); break;
                case Call.Focus or Call.Blur: OnAppFocus(call == Call.Focus); break;
                case Call.Quit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            // Caught here so that the loops over components go on to the next one.
            Log.Fault(exception);
        }
    }
}
