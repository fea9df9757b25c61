namespace Hitchyard.Desktop.Text;

/// <summary>The smallest piece a line may not break inside: a word, a run of spaces or one Chinese character.</summary>
internal sealed class ShapedWord
{
    public ShapedWord(List<ShapedRun> runs, bool isSpace)
    {
        Runs = runs;
        IsSpace = isSpace;
        foreach (var run in runs) Width += run.Width;
    }

    public List<ShapedRun> Runs { get; }

    public bool IsSpace { get; }

    public float Width { get; }
}
