using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Sends named analytics events (spaces become "_") to the analytics service, unless "AnalyticsDB" says
/// the service is not available. Events also go to <see cref="Sink"/>, which tests may set. It never throws.
/// </summary>
public class CustomAnalytics
{
    /// <summary>Receives every event name that is sent; null sends to the service only.</summary>
    public static Action<string>? Sink;

    private static World? _world;

    /// <summary>The world whose preferences and log the sender uses; the level controller sets it.</summary>
    public static void Attach(World world) => _world = world;

    /// <summary>Sends one analytics event.</summary>
    public static void eventMessage(string name)
    {
        try
        {
            string message = name.Replace(" ", "_", StringComparison.Ordinal);
            if (_world != null && _world.Preferences.GetInt(PrefKeys.AnalyticsDB) != 0) return;
            PlatformServices.Analytics.LogEvent(message);
            Sink?.Invoke(message);
        }
        catch (Exception ex)
        {
            _world?.Log.Log("Analytics: Error in Analytics: " + ex);
        }
    }

    internal static void ResetClassState()
    {
        Sink = null;
        _world = null;
    }
}
