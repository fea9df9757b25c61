/*
 * Lays out the level-complete dialog once and hands the parts that change later to LevelHud. Build
 * makes the backdrop and card through HudWidgets.Dialog, then adds title, stars, grade, cash and
 * buttons as children of that backdrop, so the card is only a picture behind them and resizing it
 * moves nothing. The texts start with placeholders and the stars start lit; real results are
 * written later through the references stored on the hud. No button gets its action here.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds "PanelLevelComplete": title, three stars and the grade letter, the cash lines (bonus,
/// penalty, level cash, total), the player's cash, double cash, and menu / restart / next.
/// </summary>
internal static class LevelCompletePanelBuilder
{
    // Layout, reference units from the panel's centre.
    private static readonly Vector2 CardSize = new(1240f, 940f);
    /// <summary>
    /// The card reaches 470 up and down from the centre. The title covers 345 to 455, so it stays
    /// inside the top edge and just clears the middle star, whose top is at 262 + 80 = 342.
    /// </summary>
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 400f), new(700f, 110f));
    /// <summary>
    /// Left to right, matching Star1 to Star3. Build unpacks exactly three: with fewer entries it
    /// would fail on the missing index, and a fourth would be drawn but not reachable through the
    /// hud.
    /// </summary>
    private static readonly UiLayout[] Stars =
    [
        UiLayout.Centred(new(-170f, 255f), new(130f, 130f)),
        UiLayout.Centred(new(0f, 262f), new(160f, 160f)),
        UiLayout.Centred(new(170f, 255f), new(130f, 130f)),
    ];
    private static readonly UiLayout Rating = UiLayout.Centred(new(410f, 262f), new(150f, 150f));
    /// <summary>
    /// The height must hold all the rows: 4 x 56 plus 3 gaps of 8 is 248, within 250. A fifth row
    /// needs a taller group, and the cash plates start only 25 below it.
    /// </summary>
    private static readonly UiLayout CashLines = UiLayout.Centred(new(0f, 30f), new(760f, 250f));
    private const float RowHeight = 56f;
    private const float RowGap = 8f;
    private static readonly UiLayout Cash = UiLayout.Centred(new(-300f, -168f), new(520f, 96f));
    private static readonly UiLayout DoubleCash = UiLayout.Centred(new(300f, -168f), new(520f, 96f));
    /// <summary>
    /// The three buttons differ in width, so their centres are unevenly spaced to keep the gaps
    /// small: menu ends at -310, restart runs from -295 to 5, next starts at 25.
    /// </summary>
    private static readonly UiLayout MainMenu = UiLayout.Centred(new(-450f, -330f), new(280f, 130f));
    private static readonly UiLayout Restart = UiLayout.Centred(new(-145f, -330f), new(300f, 130f));
    private static readonly UiLayout Next = UiLayout.Centred(new(260f, -330f), new(470f, 130f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        // Built active, so it stays that way until something hides it; it is one of the level
        // panels a level start hides.
        var panel = HudWidgets.Dialog(ui, "PanelLevelComplete", canvas, CardSize, active: true);
        hud.LevelCompletePanel = panel.GameObject;
        hud.CompleteTitleText = ui.Plate("ButtonCompleteText", panel, Title, HudTexts.LevelComplete, ui.Theme.TitleSize, UiButtonStyle.Primary).Text;

        // Both star pictures go to the hud so that game code can swap them on the star images.
        hud.StarLitSprite = art.StarLit;
        hud.StarUnlitSprite = art.StarUnlit;
        var stars = new Image[Stars.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            // White leaves the sprite's own colours untinted, and the names count from 1 while the
            // array counts from 0.
            stars[i] = ui.Image($"Star{i + 1}", panel, Stars[i], Color.White, art.StarLit);
            stars[i].PreserveAspect = true;
        }
        (hud.Star1, hud.Star2, hud.Star3) = (stars[0], stars[1], stars[2]);

        // A gold ring round the letter, or a plain badge while there is no ring.
        var rating = ui.Image("Rating", panel, Rating, art.RadialRing != null ? Color.Clear : ui.Theme.Plate);
        if (art.RadialRing != null) ui.Image("Ring", rating.Transform, UiLayout.Fill, ui.Theme.Gold, art.RadialRing);
        hud.GradeText = ui.Label("TextRating", rating.Transform, UiLayout.Fill, HudTexts.TopGrade, 96, color: ui.Theme.Gold, bold: true);

        BuildCashLines(ui, panel, hud);
        (hud.CompleteCashLabel, hud.AllCoinsText) = HudWidgets.CashDisplay(ui, art, "ButtonCurrentCashComplete", panel, Cash);
        hud.DoubleCashButton = ui.Button("ButtonDoubleCashCompleteOnly", panel, DoubleCash, HudTexts.DoubleCash, UiButtonStyle.Reward, art.Video);
        // Lookup by tag depends on this value, not on the object's name; the pause panel's video
        // button has a different tag, so the two are not confused.
        hud.DoubleCashButton.GameObject.Tag = HudTags.DoubleCash;

        hud.CompleteMainMenuButton = ui.Button("ButtonMainMenu", panel, MainMenu, HudTexts.MainMenu, UiButtonStyle.Neutral, art.Home);
        hud.CompleteRestartButton = ui.Button("ButtonRestart", panel, Restart, HudTexts.Restart, UiButtonStyle.Secondary, art.Restart);
        hud.NextButton = ui.Button("ButtonNext", panel, Next, HudTexts.Next, UiButtonStyle.Primary, art.Next, ui.Theme.HeadingSize);
    }

    private static void BuildCashLines(UiBuilder ui, RectTransform panel, LevelHud hud)
    {
        var lines = ui.Group("CashLines", panel, CashLines);
        hud.BonusText = CashLine(ui, lines, 0, "RowBonus", HudTexts.Bonus, "TextBonus", ui.Theme.TextBright);
        hud.PenaltyText = CashLine(ui, lines, 1, "RowPenalty", HudTexts.Penalty, "TextPenalty", ui.Theme.Alert);
        // CashDisplay also names its amount "TextCash", so within this panel only the parent tells
        // the two apart: RowCash here, ButtonCurrentCashComplete there.
        hud.CashText = CashLine(ui, lines, 2, "RowCash", HudTexts.LevelCash, "TextCash", ui.Theme.TextBright);
        hud.TotalCashText = CashLine(ui, lines, 3, "RowTotal", HudTexts.Total, "TextTotal", ui.Theme.Gold);
    }

    // One row from the top: the caption on the left, the amount on the right.
    private static Text CashLine(UiBuilder ui, RectTransform lines, int row, string rowName, string caption, string valueName, Color valueColor)
    {
        // Rows hang from the group's top edge, so offsets go negative in steps of 64: row 0 at 0,
        // row 3 at -192, ending at -248.
        float top = -row * (RowHeight + RowGap);
        // Anchored to both top corners with a width of 0 added, the row takes the full width of
        // the group.
        var rowRect = ui.Group(rowName, lines, new UiLayout(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.TopCentre, new(0f, top), new(0f, RowHeight)));
        // 380 is half of the group's width of 760, so caption and amount each get one half;
        // changing the width of CashLines means changing both insets.
        ui.Label("Label", rowRect, UiLayout.Inset(0f, 0f, 380f, 0f), caption, ui.Theme.BodySize, TextAlignment.MiddleLeft, ui.Theme.TextMuted);
        return ui.Label(valueName, rowRect, UiLayout.Inset(380f, 0f, 0f, 0f), HudTexts.Zero, ui.Theme.BodySize + 4, TextAlignment.MiddleRight, valueColor, bold: true);
    }
}
