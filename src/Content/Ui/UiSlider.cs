using Hitchyard.Engine;

namespace Hitchyard.Content.Ui;

/// <summary>The parts of a slider made by <see cref="UiBuilder.Slider"/>.</summary>
/// <param name="Slider">The control, on the track object.</param>
/// <param name="Track">The track image behind everything.</param>
/// <param name="FillArea">The area the fill stretches across ("FillArea").</param>
/// <param name="Fill">The fill from the start to the value.</param>
/// <param name="HandleSlideArea">The area the handle moves across ("HandleSlideArea"); the pointer maps onto it.</param>
/// <param name="Handle">The handle at the value.</param>
public sealed record UiSlider(Slider Slider, Image Track, RectTransform FillArea, Image Fill, RectTransform HandleSlideArea, Image Handle);
