using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Shows the player's cash, "PocketCash", in the text label on its object whenever it shows (a panel
/// with the label opens), and keeps it current while it stays shown.
/// </summary>
public class PocketCashLabel : Behaviour
{
    /// <summary>The label; the text on this object when not set.</summary>
    public Text? label;

    private int _shown;
    private bool _valid;

    protected override void OnEnable()
    {
        label ??= GetComponent<Text>();
        _valid = false;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (label == null) return;
        int cash = World.Preferences.GetInt(PrefKeys.PocketCash);
        // Text only when the amount changed: no string is made in an ordinary frame.
        if (_valid && cash == _shown) return;
        label.Content = cash.ToString(CultureInfo.InvariantCulture);
        _shown = cash;
        _valid = true;
    }
}
