namespace Hitchyard.Desktop.Text;

/// <summary>What makes two text textures the same: the string, the face, the pixel size, alignment and wrap width.</summary>
/// <remarks>The colour is not part of it: text is drawn white and tinted, so a colour change costs nothing.</remarks>
public readonly record struct TextTextureKey(string Text, bool Bold, int PixelSize, HorizontalAlign Align, int WrapWidth);
