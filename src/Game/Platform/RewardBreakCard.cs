using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The desktop's rewarded ad: a full-screen "reward break" card over everything, with a five-second
/// countdown and a close button. The reward is paid when the countdown ends and the card closes itself;
/// closing it early pays nothing. Either way the dismissal is reported once. It counts real time, so a
/// paused game does not stop it.
/// </summary>
public sealed class RewardBreakCard : Behaviour
{
    /// <summary>How long the break lasts, in seconds.</summary>
    public const float Seconds = 5f;

    /// <summary>The card's object name.</summary>
    public const string ObjectName = "RewardBreak";

    /// <summary>The card's texts in the six interface languages (English, Chinese, French, German, Spanish, Hindi).</summary>
    public static readonly IReadOnlyList<string[]> Texts =
    [
        ["Reward break", "奖励时间", "Pause récompense", "Belohnungspause", "Pausa de recompensa", "इनाम का ब्रेक"],
        ["Your reward arrives when the countdown ends. Closing now earns nothing.",
            "倒计时结束后即可获得奖励。现在关闭将得不到任何奖励。",
            "Votre récompense arrive à la fin du compte à rebours. Fermer maintenant ne rapporte rien.",
            "Deine Belohnung kommt, wenn der Countdown abgelaufen ist. Wer jetzt schließt, bekommt nichts.",
            "Tu recompensa llega cuando termine la cuenta atrás. Si cierras ahora, no ganas nada.",
            "उलटी गिनती खत्म होने पर आपका इनाम मिलेगा। अभी बंद करने पर कुछ नहीं मिलेगा।"],
        ["Close", "关闭", "Fermer", "Schließen", "Cerrar", "बंद करें"],
    ];

    private Action? _onReward, _onDismissed;
    private Text? _countdown;
    private int _shownSeconds = -1;
    private bool _finished;

    /// <summary>The seconds left.</summary>
    public float Remaining { get; private set; } = Seconds;

    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Opens a card in the world's active scene.</summary>
    public static RewardBreakCard Open(World world, Action onReward, Action onDismissed)
    {
        var root = world.CreateObject<RectTransform>(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10000;
        var card = root.AddComponent<RewardBreakCard>();
        card._onReward = onReward;
        card._onDismissed = onDismissed;

        var shade = Rect(world, "Shade", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        shade.Color = new Color(0.04f, 0.05f, 0.08f, 0.96f);
        shade.RaycastTarget = true;
        Label(world, root.Transform, "Title", new Vector2(0f, 200f), new Vector2(1400f, 160f), Texts[0][0], 110, new Color(1f, 0.8f, 0.25f));
        Label(world, root.Transform, "Note", new Vector2(0f, 70f), new Vector2(1400f, 80f),
            Texts[1][0], 40, new Color(0.85f, 0.88f, 0.92f));
        card._countdown = Label(world, root.Transform, "Countdown", new Vector2(0f, -90f), new Vector2(400f, 200f), "5", 160, Color.White);

        var closeObject = Rect(world, "ButtonClose", root.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(360f, 110f));
        var face = closeObject.AddComponent<Image>();
        face.Color = new Color(0.75f, 0.2f, 0.2f);
        face.RaycastTarget = true;
        card.CloseButton = closeObject.AddComponent<Button>();
        card.CloseButton.OnClick.AddListener(card.Close);
        Label(world, closeObject.Transform, "Text", Vector2.Zero, new Vector2(360f, 110f), Texts[2][0], 56, Color.White);
        card.ShowSeconds();
        return card;
    }

    /// <summary>Closes the card now; before the countdown ends that earns nothing.</summary>
    public void Close() => Finish(paid: false);

    protected override void OnUpdate()
    {
        if (_finished) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0f)
        {
            Remaining = 0f;
            Finish(paid: true);
            return;
        }
        ShowSeconds();
    }

    protected override void OnDestroy()
    {
        // A card that goes with its scene counts as closed.
        if (!_finished) Finish(paid: false);
    }

    private void Finish(bool paid)
    {
        if (_finished) return;
        _finished = true;
        World.Log.Log(paid ? "Ads: the reward break ended; reward earned." : "Ads: the reward break was closed early; no reward.");
        if (paid) _onReward?.Invoke();
        _onDismissed?.Invoke();
        if (!GameObject.IsDestroyed) Destroy(GameObject);
    }

    private void ShowSeconds()
    {
        int seconds = (int)MathF.Ceiling(Remaining);
        if (seconds == _shownSeconds || _countdown == null) return;
        _shownSeconds = seconds;
        _countdown.Content = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static GameObject Rect(World world, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject<RectTransform>(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    private static Text Label(World world, Transform parent, string name, Vector2 position, Vector2 size, string content, int fontSize, Color color)
    {
        var text = Rect(world, name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;
        if (Texts.FirstOrDefault(t => t[0] == content) is { } six)
        {
            // A translation may be longer: it shrinks to fit the box.
            text.BestFit = true;
            text.MaxFontSize = fontSize;
            text.MinFontSize = Math.Min(MinimumTranslatedSize, fontSize);
            var language = text.GameObject.AddComponent<XLanguageLabelNew>();
            (language.EnglishText, language.ChineseText, language.FrenchText, language.GermanText, language.SpainishText, language.IndianText) =
                (six[0], six[1], six[2], six[3], six[4], six[5]);
            // The card is live: the label was enabled before it had its texts, so it is enabled again.
            language.Enabled = false;
            language.Enabled = true;
        }
        return text;
    }

    // The smallest size a shrunk label keeps, readable at 1280 x 720.
    private const int MinimumTranslatedSize = 28;
}
