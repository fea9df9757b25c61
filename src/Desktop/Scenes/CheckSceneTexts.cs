namespace Hitchyard.Desktop.Scenes;

/// <summary>The check scene's sample line in each of the game's six languages, by language code.</summary>
public static class CheckSceneTexts
{
    /// <summary>(code, text) pairs in display order.</summary>
    public static readonly (string Code, string Text)[] Samples =
    [
        ("en", "Park the trailer"),
        ("zh", "停好拖车，别碰到任何东西"),
        ("fr", "Garez la remorque à côté"),
        ("de", "Parken Sie den Anhänger"),
        ("es", "Estaciona el remolque aquí"),
        ("hi", "ट्रेलर को पार्क करें"),
    ];
}
