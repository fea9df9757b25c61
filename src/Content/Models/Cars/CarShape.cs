namespace Hitchyard.Content.Models;

/// <summary>The silhouette family a car body is built as.</summary>
public enum CarShape
{
    Hatchback,
    Sedan,
    Estate,
    Coupe,
    Sports,
    Pickup,
    Van,
    BoxVan,
    Suv,
    Buggy,
}
