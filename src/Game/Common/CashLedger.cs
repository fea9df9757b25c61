using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Adds to the player's cash, "PocketCash", without ever wrapping past the largest int.</summary>
public static class CashLedger
{
    /// <summary><paramref name="cash"/> + <paramref name="amount"/>, held at the largest int (and, for a debit, the smallest).</summary>
    public static int Add(int cash, int amount) => (int)Math.Clamp((long)cash + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="amount"/> to "PocketCash" and returns the new balance.</summary>
    public static int Bank(PreferencesStore prefs, int amount)
    {
        int cash = Add(prefs.GetInt(PrefKeys.PocketCash), amount);
        prefs.SetInt(PrefKeys.PocketCash, cash);
        return cash;
    }
}
