namespace Glintvolley.Services;

/// <summary>The outside services that work on this machine alone.</summary>
public static class LocalServices
{
    /// <summary>Provides each service that the host, or a test, has not provided itself.</summary>
    public static void Install()
    {
    }
}
