namespace Glintvolley.Game;

/// <summary>
/// The part of a balance that has been added but whose flight is still to come. Every counter of that balance leaves it out
/// until it lands, so that a gain is counted once, with its flight, whichever counter is in view meanwhile: a purchase whose
/// coins fly only once its list of rewards is closed, or a refill whose hearts are still in the air.
/// </summary>
public sealed class InFlight
{
    static InFlight? coins;
    static InFlight? lives;

    readonly string balance;

    /// <summary>A reading that goes with the balance, as it stood when nothing was in the air.</summary>
    string? steadyReading;

    InFlight(string balance) => this.balance = balance;

    public static InFlight Coins => coins ??= new("coins");

    public static InFlight Lives => lives ??= new("lives");

    /// <summary>How much of the balance has not landed yet.</summary>
    public int Count { get; private set; }

    public event Action? Changed;

    /// <summary>An amount just added to the balance will fly in.</summary>
    public void Await(int amount)
    {
        Count += amount;
        Changed?.Invoke();
    }

    /// <summary>An awaited amount has landed, or is handed to its flight, or will not fly after all.</summary>
    public void Land(int amount)
    {
        // More than was awaited: a flight lands twice, or something flew that nothing awaited.
        if (amount > Count)
            Log.Warning($"{amount} {balance} landed where {Count} were in the air.");
        Count = Math.Max(0, Count - amount);
        Changed?.Invoke();
    }

    /// <summary>
    /// What is read beside the balance, such as the time to the next life, held as it stood while an amount is in the air:
    /// the counters have not reached that amount yet, and the reading should not speak of it before them.
    /// </summary>
    public string Steady(Func<string> read)
    {
        if (Count == 0 || steadyReading == null)
            steadyReading = read();
        return steadyReading;
    }

    /// <summary>Awaits an amount until a view has gone, however it goes, such as a list of rewards before its coins fly.</summary>
    /// <returns>Lands it before the view has gone, as when it is handed to a view that awaits it next. It lands once.</returns>
    public Action AwaitWhileOpen(int amount, PopupUI view)
    {
        Await(amount);
        var landed = false;
        view.WhenGone(LandOnce);
        return LandOnce;

        void LandOnce()
        {
            if (landed)
                return;

            landed = true;
            Land(amount);
        }
    }
}
