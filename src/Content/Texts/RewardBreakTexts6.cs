using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Texts;

/// <summary>The reward break's texts (the desktop's rewarded video card) in the six interface languages.</summary>
public static class RewardBreakTexts6
{
    /// <summary>The reward break's table.</summary>
    public static readonly TextTable Table = new("reward break",
    [
        new(RewardBreakCard.TitleText, "奖励时间", "Pause récompense", "Belohnungspause", "Pausa de recompensa", "इनाम का ब्रेक"),
        new(RewardBreakCard.NoteText, "倒计时结束后即可获得奖励。现在关闭将得不到任何奖励。",
            "Votre récompense arrive à la fin du compte à rebours. Fermer maintenant ne rapporte rien.",
            "Deine Belohnung kommt, wenn der Countdown abgelaufen ist. Wer jetzt schließt, bekommt nichts.",
            "Tu recompensa llega cuando termine la cuenta atrás. Si cierras ahora, no ganas nada.",
            "उलटी गिनती खत्म होने पर आपका इनाम मिलेगा। अभी बंद करने पर कुछ नहीं मिलेगा।"),
        new(RewardBreakCard.CloseText, "关闭", "Fermer", "Schließen", "Cerrar", "बंद करें"),
    ]);

    /// <summary>Gives a just-opened card's labels their six texts.</summary>
    public static void Attach(RectTransform root) => SceneLanguages.Attach(root, Table);
}
