namespace Hitchyard.Engine;

/// <summary>The world's 32 layers by name: "Default" 0, "TransparentFX" 1, "IgnoreRaycast" 2, "Water" 4, "UI" 5, plus names content registers.</summary>
public sealed class Layers
{
    /// <summary>The layer that ray casts leave out unless asked for.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>A mask of every layer but "IgnoreRaycast".</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    private readonly string?[] _names = new string?[32];

    internal Layers()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "IgnoreRaycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Gives a free layer index a name.</summary>
    public void Register(string name, int index)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index));
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != index) throw new InvalidOperationException($"Layer \"{name}\" is already layer {existing}.");
        if (_names[index] != null && _names[index] != name) throw new InvalidOperationException($"Layer {index} is already \"{_names[index]}\".");
        _names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer index, or "".</summary>
    public string LayerToName(int index) => index is >= 0 and < 32 ? _names[index] ?? "" : "";

    /// <summary>A mask with the named layers set; unknown names are left out.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
