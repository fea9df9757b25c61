namespace Hitchyard.Game;

/// <summary>Sends named analytics events. Events go to <see cref="Sink"/>, which tests and the desktop may set.</summary>
public class CustomAnalytics
{
    /// <summary>Receives every event name; null drops events.</summary>
    public static Action<string>? Sink;

    /// <summary>Sends one analytics event.</summary>
    public static void eventMessage(string name) => Sink?.Invoke(name);

    internal static void ResetClassState() => Sink = null;
}
