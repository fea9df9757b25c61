namespace Hitchyard.Vehicles.Bench;

/// <summary>One timed run: median and 99th-percentile step time, and bytes allocated per step.</summary>
internal readonly record struct Result(string Name, double MedianMs, double P99Ms, double BytesPerStep);
