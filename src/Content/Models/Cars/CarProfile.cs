namespace Hitchyard.Content.Models;

/// <summary>
/// The derived lines of a car body: where the ends, cabin stations and axles fall along Z, the top
/// of the lower body along its length, and the cabin's half-widths.
/// </summary>
internal sealed class CarProfile
{
    /// <summary>Rounding at the ends of the body: how far in the full section starts, and how much the end face shrinks.</summary>
    public const float EndRound = 0.1f;

    private readonly (float Z, float Top)[] _topLine;

    public CarProfile(CarDesign d)
    {
        Design = d;
        Front = d.Length * 0.5f;
        Rear = -Front;
        Windscreen = d.FromNose(d.WindscreenBase);
        RoofFront = d.FromNose(d.RoofFront);
        RoofRear = d.FromNose(d.RoofRear);
        RearWindow = d.FromNose(d.RearWindowBase);
        FrontAxle = d.AxleShift + d.Wheelbase * 0.5f;
        RearAxle = d.AxleShift - d.Wheelbase * 0.5f;
        HalfWidth = d.Width * 0.5f;
        CabinHalf = HalfWidth - d.CabinInset;
        RoofHalf = CabinHalf - d.RoofInset;
        WheelX = d.Track * 0.5f;
        _topLine = BuildTopLine(d);
    }

    public CarDesign Design { get; }
    public float Front { get; }
    public float Rear { get; }
    public float Windscreen { get; }
    public float RoofFront { get; }
    public float RoofRear { get; }
    public float RearWindow { get; }
    public float FrontAxle { get; }
    public float RearAxle { get; }
    public float HalfWidth { get; }
    public float CabinHalf { get; }
    public float RoofHalf { get; }
    public float WheelX { get; }

    /// <summary>The corner points of the lower body's top line, rear to front; two points at one Z make a step.</summary>
    public ReadOnlySpan<(float Z, float Top)> TopLine => _topLine;

    /// <summary>Top of the lower body at a point along the car (the upper side of a step at the step itself).</summary>
    public float TopAt(float z)
    {
        int i = 0;
        while (i + 1 < _topLine.Length && _topLine[i + 1].Z <= z) i++;
        if (i + 1 >= _topLine.Length || z <= _topLine[i].Z) return _topLine[i].Top;
        var (z0, t0) = _topLine[i];
        var (z1, t1) = _topLine[i + 1];
        return t0 + (t1 - t0) * (z - z0) / (z1 - z0);
    }

    /// <summary>Top of the body at the tail end, where the tail lights sit under.</summary>
    public float TailTop => Design.Has(CarExtras.Bed) ? Design.DeckHeight : TopAt(Rear) - 0.06f;

    /// <summary>Top of the flat front face, where the headlights sit under.</summary>
    public float NoseTop => Design.NoseHeight - 0.08f;

    private (float, float)[] BuildTopLine(CarDesign d)
    {
        var line = new List<(float, float)>();
        if (d.Has(CarExtras.Bed))
        {
            line.Add((Rear, d.BedFloor));
            line.Add((RearWindow, d.BedFloor));
            line.Add((RearWindow, d.BeltHeight));
        }
        else
        {
            line.Add((Rear, d.DeckHeight));
            if (RearWindow > Rear + 0.25f) line.Add((RearWindow, d.BeltHeight));
        }
        line.Add((Windscreen, d.HoodHeight));
        line.Add((Front - 0.12f, d.NoseHeight));
        line.Add((Front, d.NoseHeight));
        return line.ToArray();
    }
}
