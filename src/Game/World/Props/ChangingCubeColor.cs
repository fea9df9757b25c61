using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A material that blinks between two colours, once a second.</summary>
public class ChangingCubeColor : Behaviour
{
    public const float Interval = 1f;

    /// <summary>The two colours; the material starts at the second.</summary>
    public Color[] clr = new Color[2];
    /// <summary>The material whose colour blinks.</summary>
    public Material? ColorCube;

    protected override void OnStart()
    {
        if (ColorCube != null && clr.Length >= 2) ColorCube.MainColor = clr[1];
        InvokeRepeating(nameof(ChangingColor), Interval, Interval);
    }

    private void ChangingColor()
    {
        if (ColorCube == null || clr.Length < 2) return;
        ColorCube.MainColor = Same(ColorCube.MainColor, clr[1]) ? clr[0] : clr[1];
    }

    /// <summary>Colours count as the same when their channels differ by a squared distance below 1e-10.</summary>
    internal static bool Same(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }
}
