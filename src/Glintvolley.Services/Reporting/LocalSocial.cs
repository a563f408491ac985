namespace Glintvolley.Services;

/// <summary>A social service that only notes each activation of the app in a file.</summary>
public sealed class LocalSocial : ISocial
{
    public const string FileName = "social.jsonl";

    readonly ReportFile file = new(FileName);

    public bool IsStarted { get; private set; }

    public void Start(Action done) => Background.Post(() =>
    {
        IsStarted = true;
        done();
    });

    public void ActivateApp() => file.Write("event", "activate_app");
}
