using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// On the painted body of each car template: when the level's car is spawned (enabled), it paints body
/// material <see cref="MatNumber"/> with the stored paint of the selected car ("DClrCar" + "WhichCar").
/// A missing or unreadable paint leaves <see cref="GetColorrr"/>, the car's own colour.
/// </summary>
public class XGetSetCarColor : Behaviour
{
    /// <summary>The renderer's materials, fetched when enabled.</summary>
    public Material[] mats = [];
    /// <summary>The index of the body material among them.</summary>
    public int MatNumber;
    /// <summary>The colour applied: the stored paint for cars 0 to 14, else the value set here.</summary>
    public Color GetColorrr = Color.White;
    /// <summary>The selected car read when enabled.</summary>
    public int selectedCarCounter;

    protected override void OnEnable()
    {
        int w = World.Preferences.GetInt(PrefKeys.WhichCar);
        selectedCarCounter = w;
        if (w is >= 0 and < XCarCustomization.CarCount)
        {
            string text = World.Preferences.GetString(XCarCustomization.PaintKey(w));
            if (XCarCustomization.TryReadColor(text, out var paint)) GetColorrr = paint;
            else World.Log.Warning($"Car paint: the paint of car {w} (\"{text}\") is not a colour; the car keeps its own colour.");
        }

        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        mats = renderer.Materials;
        if ((uint)MatNumber < (uint)mats.Length) mats[MatNumber].MainColor = GetColorrr;
        else World.Log.Warning($"Car paint on '{Name}': there is no material {MatNumber}; nothing was painted.");
    }
}
