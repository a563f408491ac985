namespace Glintvolley.Game;

/// <summary>A manager that lasts for the whole run. A reloaded scene's copy is removed before any of its calls.</summary>
public abstract class PersistentSingleton<T> : SceneSingleton<T> where T : PersistentSingleton<T>
{
    protected sealed override void OnCreate() => InitSingleTon();

    protected sealed override void OnDestroy()
    {
        if (IsOriginal)
            OnDestroySingleton();
    }

    /// <summary>The creation step of the first copy.</summary>
    protected virtual void OnCreateSingleton() { }

    protected virtual void OnDestroySingleton() { }

    bool IsOriginal { get; set; }

    void InitSingleTon()
    {
        if (Existing != this)
        {
            Object.Destroy();
            return;
        }

        IsOriginal = true;
        Object.KeepAcrossScenes();
        OnCreateSingleton();
    }
}
