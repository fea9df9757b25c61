using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Paints a traffic car's body each time it is enabled: a random colour, or the wanted one.</summary>
public class XAIColorChanger : Behaviour
{
    /// <summary>Pick a random colour (alpha kept) rather than <see cref="wantedColor"/>.</summary>
    public bool randomcolor = true;
    /// <summary>The colour given (and the alpha kept by a random one).</summary>
    public Color wantedColor = new(1f, 0f, 0f, 1f);
    /// <summary>Which of the renderer's materials is the body.</summary>
    public int MatNumber;
    /// <summary>The renderer's own materials, as of the last change.</summary>
    public Material[]? mats;

    protected override void OnEnable() => Change();

    /// <summary>Recolours the body now.</summary>
    public void Change()
    {
        if (randomcolor)
        {
            float r = World.Random.Value;
            float g = World.Random.Value;
            float b = World.Random.Value;
            wantedColor = new Color(r, g, b, wantedColor.A);
        }
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        mats = renderer.Materials;
        if (MatNumber >= 0 && MatNumber < mats.Length) mats[MatNumber].MainColor = wantedColor;
    }
}
