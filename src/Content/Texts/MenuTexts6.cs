using Hitchyard.Content.Menu;
using Hitchyard.Game;

namespace Hitchyard.Content.Texts;

/// <summary>
/// Every text of the menu scene (main panel, garage, settings, shops, daily reward, level select,
/// chosen-level panel, progress readout, social, quit and privacy dialogues) in the six interface
/// languages: English, Chinese, French, German, Spanish, Hindi. The game's name, the car names and
/// the language buttons (each written in its own language) stay as they are.
/// </summary>
public static class MenuTexts6
{
    /// <summary>The menu's table.</summary>
    public static readonly TextTable Table = new("menu",
    [
        // Main panel.
        new(MenuTexts.Tagline, "停好车，拖好挂，什么都别碰。", "Garez-vous. Remorquez. Sans rien toucher.", "Einparken. Abschleppen. Nichts berühren.",
            "Aparca. Remolca. Sin tocar nada.", "पार्क करो। खींचो। किसी चीज़ को मत छुओ।"),
        new(MenuTexts.Play, "开始游戏", "JOUER", "SPIELEN", "JUGAR", "खेलें"),
        new(MenuTexts.Garage, "车库", "GARAGE", "GARAGE", "GARAJE", "गैराज"),
        new(MenuTexts.Settings, "设置", "RÉGLAGES", "OPTIONEN", "AJUSTES", "सेटिंग्स"),
        new(MenuTexts.Social, "社交", "SOCIAL", "SOZIAL", "SOCIAL", "सोशल"),
        new(MenuTexts.Exit, "退出", "SORTIE", "ENDE", "SALIR", "बाहर"),
        new(MenuTexts.Back, "返回", "RETOUR", "ZURÜCK", "ATRÁS", "वापस"),

        // Garage.
        new(MenuTexts.Buy, "购买", "ACHETER", "KAUFEN", "COMPRAR", "खरीदें"),
        new(MenuTexts.Select, "选择", "CHOISIR", "WÄHLEN", "ELEGIR", "चुनें"),
        new(MenuTexts.Paint, "喷漆", "PEINTURE", "LACK", "PINTURA", "पेंट"),
        new(MenuTexts.Flag, "旗帜", "DRAPEAU", "FLAGGE", "BANDERA", "झंडा"),
        new(MenuTexts.Engine, "引擎", "MOTEUR", "MOTOR", "MOTOR", "इंजन"),
        new(MenuTexts.Brake, "刹车", "FREINS", "BREMSEN", "FRENOS", "ब्रेक"),
        new(MenuTexts.Control, "操控", "TENUE", "HANDLING", "CONTROL", "कंट्रोल"),
        new(MenuTexts.Gas, "油门", "GAZ", "GAS", "GAS", "रफ़्तार"),
        new(MenuTexts.CollectCards, "集齐5张卡片即可解锁", "RÉUNISSEZ 5 CARTES POUR DÉBLOQUER", "SAMMLE 5 KARTEN ZUM FREISCHALTEN", "REÚNE 5 CARTAS PARA DESBLOQUEAR",
            "अनलॉक करने के लिए 5 कार्ड जमा करें"),
        new(MenuTexts.StarterCar, "你的第一辆车免费", "VOTRE PREMIÈRE VOITURE EST OFFERTE", "DEIN ERSTES AUTO IST GRATIS", "TU PRIMER COCHE ES GRATIS", "आपकी पहली कार मुफ़्त है"),
        new(MenuTexts.NotEnoughCash, "现金不足！多停几辆车来赚钱吧。", "Pas assez d'argent ! Garez d'autres voitures pour en gagner.",
            "Nicht genug Geld! Parke mehr Autos, um welches zu verdienen.", "¡No tienes suficiente dinero! Aparca más coches para ganarlo.",
            "पैसे कम हैं! कमाने के लिए और गाड़ियाँ पार्क करें।"),

        // Settings.
        new(MenuTexts.Music, "音乐", "MUSIQUE", "MUSIK", "MÚSICA", "संगीत"),
        new(MenuTexts.MusicOn, "音乐：开", "MUSIQUE : OUI", "MUSIK AN", "MÚSICA: SÍ", "संगीत चालू"),
        new(MenuTexts.MusicOff, "音乐：关", "MUSIQUE : NON", "MUSIK AUS", "MÚSICA: NO", "संगीत बंद"),
        new(MenuTexts.Language, "语言", "LANGUE", "SPRACHE", "IDIOMA", "भाषा"),

        // Social and quit.
        new(MenuTexts.FollowUs, "关注我们", "SUIVEZ-NOUS", "FOLGE UNS", "SÍGUENOS", "हमें फ़ॉलो करें"),
        new(MenuTexts.MoreGames, "更多游戏", "PLUS DE JEUX", "MEHR SPIELE", "MÁS JUEGOS", "और गेम"),
        new(MenuTexts.Facebook, "脸书", "FACEBOOK", "FACEBOOK", "FACEBOOK", "फ़ेसबुक"),
        new(MenuTexts.RateUs, "给我们评分", "NOTEZ-NOUS", "BEWERTE UNS", "VALÓRANOS", "हमें रेट करें"),
        new(MenuTexts.QuitQuestion, "要退出游戏吗？", "Quitter le jeu ?", "Spiel verlassen?", "¿Salir del juego?", "गेम छोड़ना चाहते हैं?"),
        new(MenuTexts.Yes, "是", "OUI", "JA", "SÍ", "हाँ"),
        new(MenuTexts.No, "否", "NON", "NEIN", "NO", "नहीं"),

        // Level select, chosen level, progress.
        new(LevelSelectTexts.ChooseMode, "选择模式", "CHOISISSEZ UN MODE", "MODUS WÄHLEN", "ELIGE UN MODO", "मोड चुनें"),
        new(LevelSelectTexts.Beginner, "新手", "DÉBUTANT", "ANFÄNGER", "PRINCIPIANTE", "शुरुआती"),
        new(LevelSelectTexts.Expert, "专家", "EXPERT", "EXPERTE", "EXPERTO", "एक्सपर्ट"),
        new(LevelSelectTexts.Advanced, "进阶", "AVANCÉ", "FORTGESCHRITTEN", "AVANZADO", "एडवांस्ड"),
        new(LevelSelectTexts.Pro, LanguageController.ProChinese, "PRO", "PROFI", "PRO", "प्रो"),
        new(LevelSelectTexts.OpenWorld, "开放世界", "MONDE OUVERT", "OFFENE WELT", "MUNDO ABIERTO", "ओपन वर्ल्ड"),
        new(LevelSelectTexts.BonusPack, "奖励关卡", "PACK BONUS", "BONUSPAKET", "PAQUETE EXTRA", "बोनस पैक"),
        new(LevelSelectTexts.Progress, "进度", "PROGRESSION", "FORTSCHRITT", "PROGRESO", "प्रगति"),
        new(LevelSelectTexts.NextLevel, "下一关", "NIVEAU SUIVANT", "NÄCHSTES LEVEL", "SIGUIENTE NIVEL", "अगला लेवल"),
        new(LevelSelectTexts.SceneNumber, "场景", "SCÈNE", "SZENE", "ESCENA", "सीन"),
        new(LevelSelectTexts.Go, "出发", "GO", "LOS", "IR", "चलें"),
        new(LevelSelectTexts.ChosenLevel, "关卡", "NIVEAU", "LEVEL", "NIVEL", "लेवल"),
        new(LevelSelectTexts.Cancel, "取消", "ANNULER", "ABBRECHEN", "CANCELAR", "रद्द करें"),

        // Paint and flag shops, daily reward.
        new(ShopTexts.EachColour, "每种颜色500", "500 LA COULEUR", "500 PRO FARBE", "500 POR COLOR", "500 प्रति रंग"),
        new(ShopTexts.EachFlag, "每面旗帜500", "500 LE DRAPEAU", "500 PRO FLAGGE", "500 POR BANDERA", "500 प्रति झंडा"),
        new(ShopTexts.NoFlag, "无", "AUCUN", "KEINE", "NINGUNA", "कोई नहीं"),
        new(ShopTexts.DailyReward, "每日奖励", "RÉCOMPENSE DU JOUR", "TÄGLICHE BELOHNUNG", "RECOMPENSA DIARIA", "दैनिक इनाम"),
        new(ShopTexts.Claim, "领取", "RÉCUPÉRER", "ABHOLEN", "RECLAMAR", "लें"),
        new(ShopTexts.Rewards[0], "1个宝箱", "1 COFFRE", "1 KISTE", "1 COFRE", "1 बॉक्स"),
        new(ShopTexts.Rewards[6], "2个宝箱", "2 COFFRES", "2 KISTEN", "2 COFRES", "2 बॉक्स"),
        .. Enumerable.Range(1, 7).Select(d => new Translation(ShopTexts.Day + d, $"第{d}天", $"JOUR {d}", $"TAG {d}", $"DÍA {d}", $"दिन {d}")),

        // Free cash, website and privacy.
        new(MenuServicesBuilder.OfflineLabel, "离线", "HORS LIGNE", "OFFLINE", "SIN CONEXIÓN", "ऑफ़लाइन"),
        new(MenuServicesBuilder.WebsiteLabel, "官网", "SITE WEB", "WEBSITE", "SITIO WEB", "वेबसाइट"),
        new(MenuServicesBuilder.PrivacyLabel, "隐私", "CONFIDENTIALITÉ", "DATENSCHUTZ", "PRIVACIDAD", "गोपनीयता"),
        new(MenuServicesBuilder.PrivacyTitle, "你的隐私", "Votre vie privée", "Deine Privatsphäre", "Tu privacidad", "आपकी गोपनीयता"),
        new(MenuServicesBuilder.PrivacyMessage, "Hitchyard 只把你的进度和设置保存在这台电脑上，不会发送到任何地方。",
            "Hitchyard conserve votre progression et vos réglages uniquement sur cet ordinateur. Rien n'est envoyé nulle part.",
            "Hitchyard speichert deinen Fortschritt und deine Einstellungen nur auf diesem Computer. Nichts wird irgendwohin gesendet.",
            "Hitchyard guarda tu progreso y tus ajustes solo en este ordenador. No se envía nada a ninguna parte.",
            "Hitchyard आपकी प्रगति और सेटिंग्स सिर्फ़ इसी कंप्यूटर पर रखता है। कुछ भी कहीं नहीं भेजा जाता।"),
        new(MenuServicesBuilder.PrivacyReadLabel, "阅读隐私政策", "Lire la politique", "Richtlinie lesen", "Leer la política", "नीति पढ़ें"),
        new(MenuServicesBuilder.AgreeLabel, "同意", "Accepter", "Zustimmen", "Aceptar", "सहमत हूँ"),

        // Shared with the level HUD: the reward boxes, the free-cash video, the controls.
        .. HudTexts6.Shared,
    ]);
}
