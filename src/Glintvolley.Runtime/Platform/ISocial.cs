namespace Glintvolley.Runtime;

/// <summary>The social service, which only wants to hear that the app is in use.</summary>
public interface ISocial
{
    bool IsStarted { get; }

    /// <summary>Calls back on the main thread, in a later frame, whether or not the service came up.</summary>
    void Start(Action done);

    void ActivateApp();
}
