namespace Glintvolley.Runtime;

public enum UpdateAvailability { UpdateNotAvailable = 1, UpdateAvailable = 2 }

/// <summary>The store's check for a newer version of the app.</summary>
public interface IAppUpdates
{
    /// <summary>Calls back on the main thread, in a later frame; with null when the store could not tell.</summary>
    void Check(Action<UpdateAvailability?> done);
}
