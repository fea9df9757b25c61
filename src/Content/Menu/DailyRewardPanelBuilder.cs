/*
 * Builds the dialog in one pass and shares its objects between two holders: the menu's `MenuUi`,
 * and a `DailyRewardCheck` component that also receives the button clicks. `Build` makes the panel
 * inactive, then the check, then a highlight and a tile for each step, and finally the two
 * buttons. Steps count from zero in the code but from one in object names and day captions.
 * `ShopTexts.Rewards` must have an entry for each step.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds "PanelDailyReward", the daily reward dialog: seven day tiles, each with its highlight
/// ("Blink_img1" to "Blink_img7", behind the tile) and its reward; the third shows the car or, once the car
/// is owned, boxes with the caption the daily reward sets; then later (cancel) and claim. The dialog's
/// <see cref="DailyRewardCheck"/> lives on an object of its own.
/// </summary>
internal static class DailyRewardPanelBuilder
{
    // Layout, reference units from the dialog's centre.
    private static readonly Vector2 DialogCard = new(1380f, 760f);
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 290f), new(640f, 110f));
    private static readonly Vector2 TileSize = new(168f, 280f);
    /// <summary>
    /// A step of 186 leaves 18 units between tiles 168 wide. Seven tiles with their highlights span
    /// 6 * 186 + 192 = 1308 units, which fits the 1380-unit card.
    /// </summary>
    private const float TileStep = 186f, TileY = 40f, HighlightMargin = 12f;
    private static readonly UiLayout TileDay = UiLayout.At(UiAnchor.TopCentre, new(0f, -10f), new(150f, 50f));
    private static readonly UiLayout TileIcon = UiLayout.Centred(new(0f, 10f), new(120f, 120f));
    private static readonly UiLayout TileReward = UiLayout.At(UiAnchor.BottomCentre, new(0f, 12f), new(156f, 56f));
    private static readonly UiLayout Later = UiLayout.Centred(new(-210f, -275f), new(320f, 120f));
    private static readonly UiLayout Claim = UiLayout.Centred(new(210f, -275f), new(360f, 120f));
    private static readonly Color CarRed = new(0.9f, 0.15f, 0.2f);

    public static DailyRewardCheck Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        var panel = HudWidgets.Dialog(ui, "PanelDailyReward", canvas, DialogCard, active: false);
        u.PanelDailyReward = panel.GameObject;
        ui.Plate("Title", panel, Title, ShopTexts.DailyReward, ui.Theme.HeadingSize, UiButtonStyle.Reward);

        var check = ui.Scene.CreateObject("DailyReward").AddComponent<DailyRewardCheck>();
        check.DailyRewradPanel = panel.GameObject;
        // The length drives the loop, but the assignment after it reads indices 0 to 6, so a
        // `StepCount` below 7 would throw there and a higher one would leave highlights without a
        // field in the check.
        var highlights = new GameObject[DailyRewardCheck.StepCount];
        for (int s = 0; s < highlights.Length; s++)
        {
            // Centres the row on the dialog: with seven tiles, s = 0 gives -558, s = 3 gives 0 and
            // s = 6 gives 558. Dividing by 2f keeps an even count centred too.
            float x = (s - (highlights.Length - 1) / 2f) * TileStep;
            // Created before its tile under the same parent, so the tile covers all but a 12-unit
            // rim.
            var glow = ui.Image($"Blink_img{s + 1}", panel, UiLayout.Centred(new(x, TileY), TileSize + new Vector2(HighlightMargin * 2f)), ui.Theme.Gold);
            glow.GameObject.AddComponent<Blink>().image = glow;
            glow.GameObject.SetActive(false);
            highlights[s] = glow.GameObject;

            var tile = ui.Picture($"Day{s + 1}", panel, UiLayout.Centred(new(x, TileY), TileSize), ui.Theme.PanelFace, ui.Theme.Plate);
            ui.FittedLabel("Day", tile.Transform, TileDay, ShopTexts.Day + (s + 1), ui.Theme.SmallSize, color: ui.Theme.TextMuted, bold: true);
            var reward = ui.FittedLabel("Reward", tile.Transform, TileReward, ShopTexts.Rewards[s], ui.Theme.SmallSize, color: ui.Theme.Gold, bold: true);
            // Day three has two pictures in one place, both hidden here; the check gets them and
            // the caption.
            if (s == 2)
            {
                var car = ui.Image("CarImage", tile.Transform, TileIcon, CarRed, art.CarSilhouette);
                car.PreserveAspect = true;
                car.GameObject.SetActive(false);
                var boxes = ui.Picture("BoxImage", tile.Transform, TileIcon, art.Gift, ui.Theme.Gold);
                boxes.PreserveAspect = true;
                boxes.GameObject.SetActive(false);
                (check.carImage, check.boxImage, check.day3Text) = (car.GameObject, boxes.GameObject, reward);
            }
            else
            {
                // The reward's text picks the icon: "+500" would get the coin, text without a
                // leading plus the gift. Rewording a reward can therefore change its picture.
                bool cash = ShopTexts.Rewards[s].StartsWith('+');
                ui.Picture("Icon", tile.Transform, TileIcon, cash ? art.Coin : art.Gift, ui.Theme.Gold).PreserveAspect = true;
            }
        }
        (check.Blink_img1, check.Blink_img2, check.Blink_img3, check.Blink_img4, check.Blink_img5, check.Blink_img6, check.Blink_img7) =
            (highlights[0], highlights[1], highlights[2], highlights[3], highlights[4], highlights[5], highlights[6]);
        // The same objects as the check's seven fields, with day 1 at index 0.
        u.DailyHighlights = highlights;

        u.DailyCancelButton = ui.Button("ButtonCancel", panel, Later, ShopTexts.Later, UiButtonStyle.Neutral, art.Cross);
        u.DailyClaimButton = ui.Button("ButtonClaim", panel, Claim, ShopTexts.Claim, UiButtonStyle.Reward, art.Gift, ui.Theme.HeadingSize);
        u.DailyClaimButton.OnClick.AddListener(check.DailyReward_Claim_Btn_Click);
        u.DailyCancelButton.OnClick.AddListener(check.DailyReward_Cancel_Btn_Click);
        u.DailyReward = check;
        return check;
    }
}
