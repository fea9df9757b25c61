/*
 * Pins the paths, tags and panel order by which HUD objects are looked up at run time, and checks
 * that most lookups give the very object LevelHud exposes. The tables hold the expected paths, and
 * each test resolves them with World.Find in a new HudScene. StartPlay is not called, because Find
 * does not return hidden objects and the level panels are active only until a level start hides
 * them. Renaming or moving an object in the builder therefore has to be matched here and in
 * whatever code uses the path.
 */
using Hitchyard.Content.Hud;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Hud;

public class LevelHudPathTests
{
    /// <summary>The labels a language pass finds by path, in its order, with the member that exposes each.</summary>
    public static readonly (string Path, Func<LevelHud, Text> Member)[] TranslatedLabels =
    [
        ("VehicleCanvas/PanelLevelPause/ButtonPauseText/Text", h => h.PauseTitleText),
        ("VehicleCanvas/PanelLevelPause/ButtonGetFreeCashPauseOnly/Text", h => Label(h.FreeCashButton)),
        ("VehicleCanvas/PanelLevelPause/ButtonCurrentCashPause/TextLabelCash", h => h.PauseCashLabel),
        ("VehicleCanvas/PanelLevelPause/ButtonResume/Text", h => Label(h.ResumeButton)),
        ("VehicleCanvas/PanelLevelPause/ButtonRestart/Text", h => Label(h.PauseRestartButton)),
        ("VehicleCanvas/PanelLevelPause/ButtonMainMenu/Text", h => Label(h.PauseMainMenuButton)),
        ("VehicleCanvas/PanelRewardVideoDialogue/ButtonMoreRewindsText/Text", h => h.MoreRewindsText),
        ("VehicleCanvas/PanelRewardVideoDialogue/ButtonYes/Text", h => Label(h.MoreRewindsYesButton)),
        ("VehicleCanvas/PanelRewardVideoDialogue/ButtonNo/Text", h => Label(h.MoreRewindsNoButton)),
        ("VehicleCanvas/PanelRewardVideoDialogueTime/ButtonMoreTimeText/Text", h => h.MoreTimeText),
        ("VehicleCanvas/PanelRewardVideoDialogueTime/ButtonYes/Text", h => Label(h.MoreTimeYesButton)),
        ("VehicleCanvas/PanelRewardVideoDialogueTime/ButtonNo/Text", h => Label(h.MoreTimeNoButton)),
        ("VehicleCanvas/PanelLevelFail/ButtonFailText/Text", h => h.FailTitleText),
        ("VehicleCanvas/PanelLevelFail/ButtonCurrentCashFail/TextLabelCash", h => h.FailCashLabel),
        ("VehicleCanvas/PanelLevelFail/ButtonRestart/Text", h => Label(h.FailRestartButton)),
        ("VehicleCanvas/PanelLevelFail/ButtonMainMenu/Text", h => Label(h.FailMainMenuButton)),
        ("VehicleCanvas/PanelLevelComplete/ButtonCompleteText/Text", h => h.CompleteTitleText),
        ("VehicleCanvas/PanelLevelComplete/ButtonDoubleCashCompleteOnly/Text", h => Label(h.DoubleCashButton)),
        ("VehicleCanvas/PanelLevelComplete/ButtonCurrentCashComplete/TextLabelCash", h => h.CompleteCashLabel),
        ("VehicleCanvas/PanelLevelComplete/ButtonNext/Text", h => Label(h.NextButton)),
        ("VehicleCanvas/PanelLevelComplete/ButtonRestart/Text", h => Label(h.CompleteRestartButton)),
        ("VehicleCanvas/PanelLevelComplete/ButtonMainMenu/Text", h => Label(h.CompleteMainMenuButton)),
        ("VehicleCanvas/PanelLevelComplete/Rating/TextRating", h => h.GradeText),
    ];

    /// <summary>Each level panel and the buttons game code binds on it.</summary>
    public static TheoryData<string, string[]> PanelButtons => new()
    {
        { "PanelLevelPause", ["ButtonResume", "ButtonRestart", "ButtonMainMenu", "ButtonGetFreeCashPauseOnly"] },
        { "PanelLevelComplete", ["ButtonNext", "ButtonRestart", "ButtonMainMenu", "ButtonDoubleCashCompleteOnly"] },
        { "PanelLevelFail", ["ButtonRestart", "ButtonMainMenu"] },
        { "PanelRewardVideoDialogue", ["ButtonYes", "ButtonNo"] },
        { "PanelRewardVideoDialogueTime", ["ButtonYes", "ButtonNo"] },
    };

    /// <summary>
    /// The art is passed as a word and turned into a HudArt inside the test: "plain" selects
    /// HudArt.Plain(), and any other word the drawn art.
    /// </summary>
    public static TheoryData<string> Arts => new() { "drawn", "plain" };

    /// <summary>
    /// Runs with both kinds of art, so that neither the paths nor the label text can come to depend
    /// on the sprites in use.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arts))]
    public void Every_translated_label_is_found_by_its_path_and_is_the_label_the_hud_exposes(string art)
    {
        using var scene = HudScene.Build(art: art == "plain" ? HudArt.Plain() : TestArt.Drawn);
        // The loop below cannot notice a row that was dropped from the table, so the count is
        // fixed. Adding a translated label means changing this number too.
        Assert.Equal(23, TranslatedLabels.Length);
        // Problems are collected and reported together, so one run names each broken path instead
        // of stopping at the first.
        var wrong = new List<string>();
        foreach (var (path, member) in TranslatedLabels)
        {
            // A missing object and an object without a Text both end as null here and are reported
            // as not found. Comparing with the member afterwards catches a second label that
            // happens to sit at the expected path.
            var text = scene.Host.World.Find(path)?.GetComponent<Text>();
            if (text == null) wrong.Add($"{path}: not found");
            else if (text != member(scene.Hud)) wrong.Add($"{path}: not the exposed label");
            else if (text.Content.Length == 0) wrong.Add($"{path}: empty");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Names such as ButtonRestart and ButtonYes occur on more than one panel, so the panel is part
    /// of each path and a button on the wrong one is not accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void Each_level_panel_carries_its_buttons(string panel, string[] buttons)
    {
        using var scene = HudScene.Build();
        // The null-conditional call turns a missing object into a failed assertion that names the
        // panel and button, not an exception.
        foreach (var button in buttons)
            Assert.True(scene.Host.World.Find($"VehicleCanvas/{panel}/{button}")?.GetComponent<Button>() != null, $"{panel}/{button}");
    }

    [Fact]
    public void The_level_panels_are_listed_in_their_hiding_order_and_the_video_buttons_carry_their_tags()
    {
        using var scene = HudScene.Build();
        // The sequences are compared position by position, so the same five panels in another
        // order would fail.
        string[] order = ["PanelLevelPause", "PanelRewardVideoDialogue", "PanelRewardVideoDialogueTime", "PanelLevelFail", "PanelLevelComplete"];
        Assert.Equal(order.Select(n => scene.Host.World.Find("VehicleCanvas/" + n)), scene.Hud.LevelPanels);
        // Same demands that the tag sits on the button's own object; a tag on its label or on the
        // panel would not do.
        Assert.Same(scene.Hud.FreeCashButton.GameObject, scene.Host.World.FindWithTag("FreeCash"));
        Assert.Same(scene.Hud.DoubleCashButton.GameObject, scene.Host.World.FindWithTag("DoubleCash"));
    }

    [Fact]
    public void Hidden_parts_are_found_once_shown()
    {
        using var scene = HudScene.Build();
        var hud = scene.Hud;
        // The slider starts hidden, so its path finds nothing yet. This shows that the lookups
        // below succeed because of the activation and not regardless of it.
        Assert.Null(scene.Host.World.Find("VehicleCanvas/RewindSlider"));
        // Activating these three objects is enough for the four lookups that follow; the slider
        // alone opens the way to both FillArea and HandleSlideArea.
        foreach (var hidden in new[] { hud.RewindSlider.GameObject, hud.ControlsPanel, hud.PauseObject })
            hidden.SetActive(true);
        Assert.Same(hud.RewindFillArea.GameObject, scene.Host.World.Find("VehicleCanvas/RewindSlider/FillArea"));
        Assert.Same(hud.RewindHandleSlideArea.GameObject, scene.Host.World.Find("VehicleCanvas/RewindSlider/HandleSlideArea"));
        Assert.Same(hud.SteeringWithGas.GameObject, scene.Host.World.Find("VehicleCanvas/ControlsButtons/SteeringWithGas"));
        Assert.Same(hud.PauseButton.GameObject, scene.Host.World.Find("VehicleCanvas/PauseObject/ButtonPause"));
    }

    /// <summary>
    /// Gets a button's caption from its direct child named Text, for buttons whose label has no
    /// LevelHud member of its own. A button without that child causes an exception instead of an
    /// entry in the problem list.
    /// </summary>
    private static Text Label(Button button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
}
