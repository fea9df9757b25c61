using Hitchyard.Content.Models;

namespace Hitchyard.Content.Menu;

/// <summary>The names the garage shows for the kit's cars, looked up by each car model's name, in garage order.</summary>
public static class GarageCars
{
    private static readonly Dictionary<string, string> ShownNames = new(StringComparer.Ordinal)
    {
        ["1Car25"] = "SPARROW",
        ["2Car36"] = "VOYAGER",
        ["3Car39"] = "RANCH HAND",
        ["4Car40"] = "HORNET",
        ["5Car21"] = "WAYFARER",
        ["6Car22"] = "SILVERLINE",
        ["7Car23"] = "SKYLINER",
        ["8CarBuggy"] = "DUNE HOPPER",
        ["9Car24"] = "VIOLET RUSH",
        ["10Car26"] = "BULLDOG",
        ["11Car27"] = "COASTLINE",
        ["12Car28"] = "TRAILBLAZER",
        ["13Car29"] = "FLAMINGO",
        ["14Car30"] = "HAULMASTER",
        ["15SUV"] = "GOLIATH",
    };

    /// <summary>The shown name of every car of the kit, in garage order; a model without one shows its model name.</summary>
    public static IReadOnlyList<string> Names { get; } =
        CarModels.Names.Select(n => ShownNames.GetValueOrDefault(n, n)).ToArray().AsReadOnly();
}
