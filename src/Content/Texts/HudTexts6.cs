/*
 * Holds the level display's translations as static data, keyed by their English text. The shared
 * list is spread into this table and into the menu's, so an edit to it changes both scenes, and an
 * English text in it must not also stand among either table's own entries. TextTable throws on
 * such a repeat while the static fields are being set, so the first use of the class fails rather
 * than one label. Field order matters too: static initialisers run from top to bottom, and the
 * shared list must exist before the table spreads it. SceneLanguages matches labels against the
 * table, then hands the level's controller the ordered Chinese array built from it.
 */
using Hitchyard.Content.Hud;

namespace Hitchyard.Content.Texts;

/// <summary>
/// Every text of the level's heads-up display in the six interface languages: English, Chinese,
/// French, German, Spanish, Hindi. The English texts are the HUD's own (<see cref="HudTexts"/>).
/// </summary>
public static class HudTexts6
{
    /// <summary>The texts shared with the menu: the reward boxes and the video notice.</summary>
    public static readonly IReadOnlyList<Translation> Shared =
    [
        new(HudTexts.FreeCash, "免费领500", "500 GRATUITS", "500 GRATIS", "500 GRATIS", "500 मुफ़्त"),
        new(HudTexts.VideoNotAvailable, "暂时没有可播放的视频，请稍后再试。", "Aucune vidéo n'est disponible pour le moment. Réessayez plus tard.",
            "Gerade ist kein Video verfügbar. Bitte versuche es später noch einmal.", "No hay ningún vídeo disponible ahora mismo. Inténtalo de nuevo más tarde.",
            "अभी कोई वीडियो उपलब्ध नहीं है। कृपया बाद में फिर से कोशिश करें।"),
        new(HudTexts.Ok, "确定", "OK", "OK", "ACEPTAR", "ठीक है"),
        new(HudTexts.Later, "稍后", "PLUS TARD", "SPÄTER", "MÁS TARDE", "बाद में"),
        new(HudTexts.TapToOpen, "点击宝箱打开", "Touchez le coffre pour l'ouvrir", "Tippe auf die Kiste, um sie zu öffnen", "Toca el cofre para abrirlo", "खोलने के लिए बॉक्स पर टैप करें"),
        new(HudTexts.TapToContinue, "点击继续", "TOUCHEZ POUR CONTINUER", "TIPPEN ZUM FORTFAHREN", "TOCA PARA CONTINUAR", "आगे बढ़ने के लिए टैप करें"),
        new(HudTexts.NewCarUnlocked, "新车已解锁！", "NOUVELLE VOITURE DÉBLOQUÉE !", "NEUES AUTO FREIGESCHALTET!", "¡COCHE NUEVO DESBLOQUEADO!", "नई कार अनलॉक हो गई!"),
        new(HudTexts.CashLabel, "现金", "ARGENT", "GELD", "DINERO", "कैश"),
        new(HudTexts.Controls, "操控方式", "COMMANDES", "STEUERUNG", "CONTROLES", "कंट्रोल"),
        new(HudTexts.Arrows, "方向键", "FLÈCHES", "PFEILE", "FLECHAS", "तीर"),
        new(HudTexts.Wheel, "方向盘", "VOLANT", "LENKRAD", "VOLANTE", "स्टीयरिंग"),
        new(HudTexts.Tilt, "重力感应", "INCLINAISON", "NEIGEN", "INCLINAR", "झुकाव"),
    ];

    /// <summary>The HUD's table.</summary>
    public static readonly TextTable Table = new("level HUD",
    [
        .. Shared,
        new(HudTexts.Restart, "重新开始", "RECOMMENCER", "NEUSTART", "REINICIAR", "फिर से शुरू"),
        new(HudTexts.MainMenu, "菜单", "MENU", "MENÜ", "MENÚ", "मेन्यू"),
        new(HudTexts.Yes, "观看", "REGARDER", "ANSEHEN", "VER", "देखें"),
        new(HudTexts.No, "不用了", "NON MERCI", "NEIN DANKE", "NO, GRACIAS", "नहीं, धन्यवाद"),
        new(HudTexts.Paused, "已暂停", "PAUSE", "PAUSIERT", "EN PAUSA", "रुका हुआ"),
        new(HudTexts.Resume, "继续", "REPRENDRE", "WEITER", "CONTINUAR", "जारी रखें"),
        new(HudTexts.LevelComplete, "关卡完成", "NIVEAU TERMINÉ", "LEVEL GESCHAFFT", "NIVEL COMPLETADO", "लेवल पूरा"),
        new(HudTexts.DoubleCash, "双倍现金", "ARGENT DOUBLÉ", "DOPPELTES GELD", "DINERO DOBLE", "डबल कैश"),
        new(HudTexts.Next, "下一个", "SUIVANT", "WEITER", "SIGUIENTE", "अगला"),
        new(HudTexts.Bonus, "奖励", "Bonus", "Bonus", "Bonificación", "बोनस"),
        new(HudTexts.Penalty, "罚款", "Pénalité", "Strafe", "Penalización", "जुर्माना"),
        new(HudTexts.LevelCash, "关卡现金", "Gains du niveau", "Level-Geld", "Dinero del nivel", "लेवल कैश"),
        new(HudTexts.Total, "总计", "Total", "Gesamt", "Total", "कुल"),
        new(HudTexts.LevelFailed, "关卡失败", "NIVEAU ÉCHOUÉ", "LEVEL GESCHEITERT", "NIVEL FALLIDO", "लेवल विफल"),
        new(HudTexts.MoreRewinds, "倒带次数用完了！看个视频再拿几次？", "Plus de retours en arrière ! Regarder une vidéo pour en avoir d'autres ?",
            "Keine Rückspulungen mehr! Ein Video ansehen, um mehr zu bekommen?", "¡Te has quedado sin rebobinados! ¿Ves un vídeo para conseguir más?",
            "रिवाइंड खत्म हो गए! और पाने के लिए वीडियो देखें?"),
        new(HudTexts.MoreTime, "时间到了！看个视频多拿30秒？", "Temps écoulé ! Regarder une vidéo pour 30 secondes de plus ?",
            "Die Zeit ist um! Ein Video ansehen für 30 Sekunden mehr?", "¡Se acabó el tiempo! ¿Ves un vídeo para tener 30 segundos más?",
            "समय खत्म! 30 सेकंड और पाने के लिए वीडियो देखें?"),
        new(HudTexts.Start, "开始", "DÉPART", "START", "EMPEZAR", "शुरू करें"),
        new(HudTexts.StartHint, "把车停进发光的车位", "Garez-vous sur la place lumineuse", "Park in der leuchtenden Parklücke", "Aparca en la plaza iluminada", "चमकती जगह में पार्क करें"),
        new(HudTexts.Speed, "速度", "VITESSE", "TEMPO", "VELOCIDAD", "स्पीड"),
        new(HudTexts.RewindPlay, "继续", "JOUER", "WEITER", "SEGUIR", "खेलें"),
        new(HudTexts.DoubleLine, "不要越过双实线！", "Ne franchissez pas la double ligne !", "Nicht über die doppelte Linie fahren!", "¡No cruces la línea doble!", "डबल लाइन पार मत करो!"),
        new(HudTexts.CameraTutorial, "拖动屏幕环顾四周", "Faites glisser l'écran pour regarder autour", "Zieh über den Bildschirm, um dich umzusehen",
            "Arrastra la pantalla para mirar alrededor", "चारों ओर देखने के लिए स्क्रीन खींचें"),
        new(HudTexts.Handling, "操控手感", "CONDUITE", "FAHRVERHALTEN", "MANEJO", "हैंडलिंग"),
        new(HudTexts.Arcade, "街机", "ARCADE", "ARCADE", "ARCADE", "आर्केड"),
        new(HudTexts.Racing, "竞速", "COURSE", "RENNEN", "CARRERAS", "रेसिंग"),
        new(HudTexts.Drift, "漂移", "DRIFT", "DRIFT", "DERRAPE", "ड्रिफ़्ट"),
        new(HudTexts.Fun, "娱乐", "FUN", "SPASS", "DIVERSIÓN", "मज़ेदार"),
        new(HudTexts.Loading, "加载中", "CHARGEMENT", "LÄDT", "CARGANDO", "लोड हो रहा है"),
        new(HudTexts.CarOffer, "花4000现金解锁这辆车？", "Débloquer cette voiture pour 4000 ?", "Dieses Auto für 4000 freischalten?", "¿Desbloquear este coche por 4000?",
            "यह कार 4000 कैश में अनलॉक करें?"),
        new(HudTexts.Unlock, "解锁", "DÉBLOQUER", "FREISCHALTEN", "DESBLOQUEAR", "अनलॉक करें"),
        new(HudTexts.RateUs, "喜欢这个游戏吗？请给我们评分！", "Le jeu vous plaît ? Notez-nous !", "Gefällt dir das Spiel? Bitte bewerte uns!", "¿Te gusta el juego? ¡Valóranos!",
            "गेम पसंद आ रहा है? कृपया हमें रेट करें!"),
        new(HudTexts.Rate, "评分", "NOTER", "BEWERTEN", "VALORAR", "रेट करें"),
    ]);

    /// <summary>
    /// The Chinese texts of the level pass, one per level text in entry order. The grade letter keeps
    /// its Latin letter; the next-level label is the pass's own.
    /// </summary>
    public static string[] LevelPassChinese()
    {
        // Position is what identifies a text here, since the result is a bare array without keys.
        // Repeats are therefore deliberate: CashLabel stands at indexes 2, 13 and 18, and Yes and
        // No stand at 7 and 8 and again at 10 and 11. Removing a repeat, or inserting an entry in
        // the middle, would shift every later text to another index without any error being
        // raised. The rows hold 6, 3, 3, 4 and 6 entries, 22 in all, so the last MainMenu is at
        // index 21. SceneLanguages.ForLevel assigns the finished array to the controller's
        // arrayStringLevels.
        string[] english =
        [
            HudTexts.Paused, HudTexts.FreeCash, HudTexts.CashLabel, HudTexts.Resume, HudTexts.Restart, HudTexts.MainMenu,
            HudTexts.MoreRewinds, HudTexts.Yes, HudTexts.No,
            HudTexts.MoreTime, HudTexts.Yes, HudTexts.No,
            HudTexts.LevelFailed, HudTexts.CashLabel, HudTexts.Restart, HudTexts.MainMenu,
            HudTexts.LevelComplete, HudTexts.DoubleCash, HudTexts.CashLabel, HudTexts.Next, HudTexts.Restart, HudTexts.MainMenu,
        ];
        // The indexer is used instead of Find, so an English text missing from the table throws
        // KeyNotFoundException with the table's name and the text, where Find would give null.
        // Matching is ordinal: a difference in case or in a single space counts as missing. For
        // example, Paused at index 0 becomes 已暂停. TopGrade is added after the lookup because the
        // table lists no entry for it; it lands at index 22 and makes the array 23 long. Each call
        // builds a new array, so a caller that changes its copy alters neither the table nor a
        // later result.
        return [.. english.Select(e => Table[e].Chinese), HudTexts.TopGrade];
    }
}
