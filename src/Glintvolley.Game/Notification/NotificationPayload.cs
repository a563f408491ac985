using System.Text.Json.Serialization;

namespace Glintvolley.Game;

public enum RepeatType { None = 0, Daily = 1, Weekly = 2 }

/// <summary>One notification as it is configured: its terms, and its time counted from today's midnight.</summary>
public sealed class NotificationPayload
{
    /// <summary>Its own id, never sent to the service.</summary>
    // Drawn when first asked for, so that loading the configuration leaves the game's dice alone.
    public string Id { get => field ??= Dice.NewGuid().ToString(); set; }

    public string title = "";
    public string body = "";

    /// <summary>Seconds after today's local midnight.</summary>
    public int DelaySeconds = 10;

    public RepeatType repeat;
    public string largeIcon = "icon_0";

    /// <summary>Fire at <see cref="customFireTime"/>, even in the quiet hours.</summary>
    public bool overrideFireTime;

    public SerializableTime customFireTime;

    /// <summary>Fire <see cref="firstCycleDelaySeconds"/> after the midnight that begins the computed day.</summary>
    public bool delayFirstCycle;

    public int firstCycleDelaySeconds;

    [JsonIgnore]
    public string Title => Translate(title);

    [JsonIgnore]
    public string Body => Translate(body);

    static string Translate(string term) => term == "" ? "" : Localisation.Get(term);
}
