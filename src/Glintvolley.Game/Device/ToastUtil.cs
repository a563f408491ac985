namespace Glintvolley.Game;

public enum ToastDuration { Short, Long }

/// <summary>Short notes for testers. Outside the debug mode they do nothing.</summary>
public static class ToastUtil
{
    public static void ShowToast(string message, ToastDuration duration = ToastDuration.Short)
    {
        if (TestManager.IsCheating)
            (Toast.Existing ?? Toast.Template.Create()).Show(message, duration);
    }

    /// <inheritdoc cref="ShowToast"/>
    public static void ShowToastDebug(string message, ToastDuration duration = ToastDuration.Short) =>
        ShowToast(message, duration);
}
