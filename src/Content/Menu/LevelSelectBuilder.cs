/*
 * Builds the level select in three dialogs (modes, levels, chosen level) and connects them to the
 * menu's MainMenu object. The Build methods create the objects and store them in a LevelSelectUi;
 * Wire then copies those references into MainMenu's fields, and Bind attaches the click listeners.
 * Slots number the tiles throughout: 1 to 50 are the ordinary levels and 51 to 60 the bonus
 * levels. MainMenu keeps the page counters and loads levels, while the listeners here handle what
 * it has no reference to, mainly the advanced and pro titles. Several fields and methods are found
 * by name at run time, so names in MainMenu are part of the contract.
 */
using System.Globalization;
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Sprites;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds the level select: "PanelModes" (the four modes, the open world, the bonus pack's quick play, the
/// progress readout and the scene-number field), "PanelLevels" (the titles, five pages of ten level tiles,
/// two bonus pages of five, the paging buttons), and the chosen-level panel with its cover. Each tile is its
/// level button with its number, its grade row (three stars and a letter), its lock icon and an info button
/// that opens the chosen-level panel. It wires and binds them to the menu.
/// </summary>
internal static class LevelSelectBuilder
{
    /// <summary>
    /// Tile numbering and the page layout both depend on these. The literal 50 for the first bonus
    /// slot and the five columns per row are written out separately and must be kept in step.
    /// </summary>
    public const int LevelsPerPage = 10, BonusPerPage = 5;

    // Modes panel, reference units from its centre.
    private static readonly Vector2 ModesCard = new(1360f, 800f);
    private static readonly UiLayout ModesTitle = UiLayout.Centred(new(0f, 320f), new(640f, 100f));
    private static readonly Vector2 ModeSize = new(300f, 120f);
    /// <summary>
    /// Four buttons 300 wide at a step of 320 leave gaps of 20, with centres at x -480, -160, 160
    /// and 480.
    /// </summary>
    private const float ModeY = 175f, ModeStep = 320f;
    private static readonly UiLayout OpenWorld = UiLayout.Centred(new(-320f, 35f), new(440f, 110f));
    private static readonly UiLayout BonusPack = UiLayout.Centred(new(320f, 35f), new(440f, 110f));
    /// <summary>
    /// The five progress parts share one line at y -95. From left to right they span -610 to -350,
    /// -320 to 100, 120 to 260, 285 to 515 and 520 to 610, so there is little room to widen any.
    /// </summary>
    private static readonly UiLayout ProgressCaption = UiLayout.Centred(new(-480f, -95f), new(260f, 60f));
    private static readonly UiLayout ProgressBar = UiLayout.Centred(new(-110f, -95f), new(420f, 40f));
    private static readonly UiLayout ProgressPercent = UiLayout.Centred(new(190f, -95f), new(140f, 60f));
    private static readonly UiLayout NextCaption = UiLayout.Centred(new(400f, -95f), new(230f, 60f));
    private static readonly UiLayout NextNumber = UiLayout.Centred(new(565f, -95f), new(90f, 60f));
    private static readonly UiLayout SceneCaption = UiLayout.Centred(new(-540f, -260f), new(160f, 60f));
    private static readonly UiLayout SceneField = UiLayout.Centred(new(-340f, -260f), new(200f, 100f));
    private static readonly UiLayout SceneGo = UiLayout.Centred(new(-150f, -260f), new(150f, 100f));
    private static readonly UiLayout ModesBack = UiLayout.Centred(new(330f, -260f), new(300f, 110f));

    // Levels panel.
    private static readonly Vector2 LevelsCard = new(1420f, 1000f);
    private static readonly UiLayout LevelsTitle = UiLayout.Centred(new(0f, 420f), new(440f, 100f));
    private static readonly UiLayout CarName = UiLayout.Centred(new(-480f, 420f), new(380f, 60f));
    private static readonly UiLayout LevelNextCaption = UiLayout.Centred(new(420f, 420f), new(220f, 60f));
    private static readonly UiLayout LevelNextNumber = UiLayout.Centred(new(590f, 420f), new(100f, 60f));
    private static readonly Vector2 TileSize = new(200f, 240f);
    /// <summary>
    /// Columns sit at x -464, -232, 0, 232 and 464. The outer tiles end at 564, just short of the
    /// paging arrows, which begin at 590. The two rows at y 165 and -115 leave 40 between the
    /// tiles.
    /// </summary>
    private const float TileStep = 232f, TileTopY = 165f, TileRowStep = 280f;
    private static readonly UiLayout PageLeft = UiLayout.Centred(new(-640f, 20f), new(100f, 120f));
    private static readonly UiLayout PageRight = UiLayout.Centred(new(640f, 20f), new(100f, 120f));
    private static readonly UiLayout LevelsBack = UiLayout.Centred(new(0f, -405f), new(300f, 110f));

    // Chosen-level panel.
    private static readonly Vector2 ChosenCard = new(760f, 700f);
    private static readonly UiLayout ChosenTitle = UiLayout.Centred(new(0f, 280f), new(440f, 100f));
    private static readonly UiLayout ChosenNumber = UiLayout.Centred(new(0f, 150f), new(300f, 120f));
    /// <summary>
    /// The three stars stand at x -120, 0 and 120, with gaps of 20.
    /// </summary>
    private const float ChosenStarY = 20f, ChosenStarStep = 120f, ChosenStarSide = 100f;
    private static readonly UiLayout ChosenGrade = UiLayout.Centred(new(-150f, -100f), new(220f, 70f));
    private static readonly UiLayout ChosenTime = UiLayout.Centred(new(150f, -100f), new(260f, 70f));
    private static readonly UiLayout ChosenPlay = UiLayout.Centred(new(-170f, -250f), new(300f, 110f));
    private static readonly UiLayout ChosenCancel = UiLayout.Centred(new(170f, -250f), new(300f, 110f));

    /// <summary>Builds both panels, the chosen-level panel and its cover under <paramref name="canvas"/>, wires them to the menu and binds their buttons.</summary>
    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, MainMenu m)
    {
        // The MenuUi receives the object before it is filled, so its properties are usable only
        // once the three build calls below have run.
        var s = new LevelSelectUi();
        u.LevelSelect = s;
        BuildModes(ui, art, canvas, u, s);
        BuildLevels(ui, art, canvas, s);
        BuildChosen(ui, art, canvas, s);
        // The menu gets the same lit and unlit star pictures that the tiles are built with.
        m.spriteImgStarOn = art.StarLit;
        m.spriteImgStarOff = art.StarUnlit;
        // Wiring and binding read the finished objects, tiles included, so they must come after
        // the three panels are built.
        Wire(m, s);
        Bind(m, u, s);
    }

    private static void BuildModes(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, LevelSelectUi s)
    {
        // The panel and its back button go to the MenuUi; the other parts the menu needs go to the
        // LevelSelectUi.
        var panel = HudWidgets.Dialog(ui, "PanelModes", canvas, ModesCard, active: false);
        u.PanelModes = panel.GameObject;
        ui.Plate("Title", panel, ModesTitle, LevelSelectTexts.ChooseMode, ui.Theme.HeadingSize, UiButtonStyle.Secondary);
        (string Name, string Label, UiButtonStyle Style)[] modes =
        [
            ("ButtonBeginner", LevelSelectTexts.Beginner, UiButtonStyle.Primary),
            ("ButtonExpert", LevelSelectTexts.Expert, UiButtonStyle.Alert),
            ("ButtonAdvanced", LevelSelectTexts.Advanced, UiButtonStyle.Secondary),
            ("ButtonPro", LevelSelectTexts.Pro, UiButtonStyle.Reward),
        ];
        // The index centres the row: i = 0 gives -1.5 * 320 = -480 and i = 3 gives 480. The array
        // has to be made at once, because a lazy query would create the buttons again each time it
        // was read.
        var buttons = modes.Select((mode, i) => ui.Button(mode.Name, panel, UiLayout.Centred(new((i - 1.5f) * ModeStep, ModeY), ModeSize), mode.Label, mode.Style))
            .ToArray();
        (s.BeginnerButton, s.ExpertButton, s.AdvancedButton, s.ProButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        s.OpenWorldButton = ui.Button("ButtonOpenWorld", panel, OpenWorld, LevelSelectTexts.OpenWorld, UiButtonStyle.Secondary, art.CarSilhouette);
        s.BonusPackButton = ui.Button("ButtonBonusPack", panel, BonusPack, LevelSelectTexts.BonusPack, UiButtonStyle.Reward, art.Gift);

        ui.Label("ProgressCaption", panel, ProgressCaption, LevelSelectTexts.Progress, ui.Theme.SmallSize, TextAlignment.MiddleLeft, ui.Theme.TextMuted, bold: true);
        var track = ui.Image("ProgressBar", panel, ProgressBar, ui.Theme.Plate, art.SliderTrack);
        var fill = ui.Picture("Fill", track.Transform, UiLayout.Inset(6f, 6f, 6f, 6f), art.SliderFill, ui.Theme.Go);
        // With a horizontal fill, FillAmount between 0 and 1 is the share of the track that is
        // coloured. It starts empty, to match the "0%" beside it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        s.ProgressBar = fill;
        s.ProgressPercent = ui.Label("ProgressPercent", panel, ProgressPercent, "0%", ui.Theme.BodySize, color: ui.Theme.Gold, bold: true);
        ui.Label("NextCaption", panel, NextCaption, LevelSelectTexts.NextLevel, ui.Theme.SmallSize, TextAlignment.MiddleRight, ui.Theme.TextMuted, bold: true);
        // This readout belongs to the modes panel; the levels panel has its own, and both are
        // handed to the progress component in Wire.
        s.NextLevel = ui.Label("NextLevel", panel, NextNumber, "1", ui.Theme.BodySize, color: ui.Theme.Gold, bold: true);

        ui.Label("SceneCaption", panel, SceneCaption, LevelSelectTexts.SceneNumber, ui.Theme.SmallSize, TextAlignment.MiddleRight, ui.Theme.TextMuted, bold: true);
        s.SceneField = InputBox(ui, panel, "SceneNumber", SceneField);
        s.SceneGoButton = ui.Button("ButtonGo", panel, SceneGo, LevelSelectTexts.Go, UiButtonStyle.Neutral);
        u.ModesBackButton = ui.Button("ButtonBack", panel, ModesBack, MenuTexts.Back, UiButtonStyle.Neutral, SpriteArt.Create("Back"));

        // The bonus pack and progress components get scene objects of their own, outside the
        // panels, so hiding a panel does not deactivate them.
        var bonus = ui.Scene.CreateObject("BonusPack").AddComponent<NewLevelsVelkParking>();
        s.BonusPack = bonus;
        var progress = ui.Scene.CreateObject("LevelProgress").AddComponent<LevelCounterrr>();
        s.Progress = progress;
    }

    /// <summary>
    /// Makes a box for whole numbers of at most three characters. The frame, the field component
    /// and the label that shows the typing are separate parts and have to be joined here.
    /// </summary>
    private static InputField InputBox(UiBuilder ui, RectTransform parent, string name, UiLayout layout)
    {
        var box = ui.Panel(name, parent, layout, ui.Theme.Plate, ui.Theme.FaceSpriteOf(UiButtonStyle.Light));
        var field = box.GameObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 3;
        var text = ui.Label("Text", box.Transform, UiLayout.Inset(16f, 6f, 16f, 6f), "", ui.Theme.BodySize, color: ui.Theme.TextBright, bold: true);
        // Without this link the field would have no label in which to show what is typed.
        field.TextComponent = text;
        return field;
    }

    private static void BuildLevels(UiBuilder ui, HudArt art, RectTransform canvas, LevelSelectUi s)
    {
        // The dialog and its pages start hidden. They are shown by the menu for beginner and
        // expert, and by OpenLevels for advanced and pro.
        var panel = HudWidgets.Dialog(ui, "PanelLevels", canvas, LevelsCard, active: false);
        s.PanelLevels = panel.GameObject;
        s.BeginnerTitle = Title(ui, panel, "BeginnerTitle", LevelSelectTexts.Beginner, UiButtonStyle.Primary);
        s.ExpertTitle = Title(ui, panel, "ExpertTitle", LevelSelectTexts.Expert, UiButtonStyle.Alert);
        s.AdvancedTitle = Title(ui, panel, "AdvancedTitle", LevelSelectTexts.Advanced, UiButtonStyle.Secondary);
        s.ProTitle = Title(ui, panel, "ProTitle", LevelSelectTexts.Pro, UiButtonStyle.Reward);
        // Starts empty; the menu receives this label in Wire and can put the car's name in it.
        s.CarName = ui.FittedLabel("CarName", panel, CarName, "", ui.Theme.SmallSize, TextAlignment.MiddleLeft, ui.Theme.TextMuted, bold: true);
        ui.Label("NextCaption", panel, LevelNextCaption, LevelSelectTexts.NextLevel, ui.Theme.SmallSize, TextAlignment.MiddleRight, ui.Theme.TextMuted, bold: true);
        s.ModeNextLevel = ui.Label("NextLevel", panel, LevelNextNumber, "1", ui.Theme.BodySize, color: ui.Theme.Gold, bold: true);

        // One lock picture for every tile: drawing it takes a few milliseconds, and there are sixty tiles.
        var lockIcon = SpriteArt.Create("Lock");
        // The page count comes from MainMenu, whose page counter is used as an index into this
        // array.
        s.Pages = new GameObject[MainMenu.LevelPages];
        for (int p = 0; p < s.Pages.Length; p++)
        {
            var page = ui.Group("Page" + p, panel, UiLayout.Fill, active: false);
            s.Pages[p] = page.GameObject;
            for (int i = 0; i < LevelsPerPage; i++)
            {
                // Turns page and position into a slot number counted from 1: page 2, position 7
                // gives 2 * 10 + 7 + 1 = 28.
                int level = p * LevelsPerPage + i + 1;
                // Position 7 falls in row 1, column 2, which puts the tile at x 0, y 165 - 280 =
                // -115.
                int row = i / 5, column = i % 5;
                // Level 1 alone starts without its lock. The object is named after the slot, and
                // the tile is stored under the same number for Wire and Bind to find.
                s.Tiles[level] = Tile(ui, art, page, "Level" + level, LevelResultKeys.Number(level),
                    new((column - 2) * TileStep, TileTopY - row * TileRowStep), lockIcon, locked: level > 1);
            }
        }
        s.BonusPages = new GameObject[MainMenu.BonusPages];
        for (int p = 0; p < s.BonusPages.Length; p++)
        {
            var page = ui.Group("BonusPage" + p, panel, UiLayout.Fill, active: false);
            s.BonusPages[p] = page.GameObject;
            for (int i = 0; i < BonusPerPage; i++)
            {
                // Bonus levels count from 1 again: page 1, position 2 gives 1 * 5 + 2 + 1 = 8,
                // which is stored as slot 58 and shown with a "B" in front.
                int k = p * BonusPerPage + i + 1;
                // Half a row step down gives y 165 - 140 = 25, midway between the two rows of an
                // ordinary page, so the single row sits centred. Every bonus tile starts locked.
                s.Tiles[50 + k] = Tile(ui, art, page, "VelkLevel" + k, "B" + LevelResultKeys.Number(k),
                    new((i - 2) * TileStep, TileTopY - TileRowStep * 0.5f), lockIcon, locked: true);
            }
        }

        s.PageLeftButton = ui.IconButton("ButtonLeft", panel, PageLeft, art.ArrowLeft, "<", UiButtonStyle.Secondary);
        s.PageRightButton = ui.IconButton("ButtonRight", panel, PageRight, art.ArrowRight, ">", UiButtonStyle.Secondary);
        s.LevelsBackButton = ui.Button("ButtonBack", panel, LevelsBack, MenuTexts.Back, UiButtonStyle.Neutral, SpriteArt.Create("Back"));
    }

    /// <summary>
    /// Makes one mode's title and returns only its object, since the text does not change. The four
    /// titles share one place and start hidden, so showing one means hiding the others.
    /// </summary>
    private static GameObject Title(UiBuilder ui, RectTransform panel, string name, string text, UiButtonStyle style)
    {
        var (plate, _) = ui.Plate(name, panel, LevelsTitle, text, ui.Theme.HeadingSize, style);
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    // One slot's tile: the button with its number, the grade row, the lock icon over it and the info button.
    private static LevelTile Tile(UiBuilder ui, HudArt art, RectTransform page, string name, string number, Vector2 at, Sprite lockIcon, bool locked)
    {
        // A button without a caption of its own, because the number is placed higher up to leave
        // room for the stars and grade.
        var button = ui.BareButton(name, page, UiLayout.Centred(at, TileSize), UiButtonStyle.Light);
        ui.Label("Text", button.Transform, UiLayout.At(UiAnchor.TopCentre, new(0f, -34f), new(150f, 90f)), number, ui.Theme.TitleSize,
            color: ui.Theme.TextOnLight, bold: true);
        // Kept in order from left to right: SetSlotFields matches index 0 to the menu's Star1
        // field. The centres are at x -64, -20 and 24.
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
            stars[i] = ui.Picture("Star" + (i + 1), button.Transform, UiLayout.At(UiAnchor.BottomCentre, new(-64f + i * 44f, 70f), new(42f, 42f)),
                art.StarUnlit, ui.Theme.TextMuted).GameObject;
        // The "#" is only a starting text until a grade is written.
        var grade = ui.Label("Grade", button.Transform, UiLayout.At(UiAnchor.BottomCentre, new(62f, 70f), new(50f, 50f)), "#", ui.Theme.SmallSize,
            color: ui.Theme.TextOnLight, bold: true);
        // Added after the number, stars and grade, so the dark, partly clear cover lies over them
        // and dims the whole tile.
        var cover = ui.Image("Lock", button.Transform, UiLayout.Fill, new Color(0.05f, 0.07f, 0.11f, 0.72f));
        // The icon is a child of the cover, so hiding the cover unlocks the tile's look in one
        // step.
        ui.Picture("Icon", cover.Transform, UiLayout.Centred(new(0f, -45f), new(84f, 84f)), lockIcon, ui.Theme.Alert);
        cover.GameObject.SetActive(locked);
        // Created after the cover, so the info button is drawn above it and is not dimmed on a
        // locked tile.
        var info = ui.Button("Info", button.Transform, UiLayout.At(UiAnchor.TopRight, new(-8f, -8f), new(58f, 58f)), "i", UiButtonStyle.Secondary);
        return new LevelTile(button, stars, grade, cover.GameObject, info);
    }

    private static void BuildChosen(UiBuilder ui, HudArt art, RectTransform canvas, LevelSelectUi s)
    {
        // One dialog serves every slot; the number, stars, grade and time are filled in for the
        // slot whose info button was pressed.
        var panel = HudWidgets.Dialog(ui, "PanelChosenLevel", canvas, ChosenCard, active: false);
        s.PanelChosen = panel.GameObject;
        ui.Plate("Title", panel, ChosenTitle, LevelSelectTexts.ChosenLevel, ui.Theme.HeadingSize, UiButtonStyle.Secondary);
        // The size is fixed here rather than taken from the theme, to make the number the largest
        // text on the panel.
        s.ChosenNumber = ui.Label("Number", panel, ChosenNumber, "", 96, color: ui.Theme.Gold, bold: true);
        // Making the array at once matters: the query creates pictures, and reading it lazily
        // three times in Wire would build new stars each time.
        s.ChosenStars = Enumerable.Range(0, 3).Select(i => ui.Picture("Star" + (i + 1), panel,
            UiLayout.Centred(new((i - 1) * ChosenStarStep, ChosenStarY), new(ChosenStarSide, ChosenStarSide)), art.StarUnlit, ui.Theme.TextMuted).GameObject).ToArray();
        s.ChosenGrade = ui.Label("Grade", panel, ChosenGrade, "#", ui.Theme.HeadingSize, bold: true);
        s.ChosenTime = ui.Label("Time", panel, ChosenTime, "00:00", ui.Theme.HeadingSize, color: ui.Theme.TextMuted, bold: true);
        // The play button needs a chosen slot; the info button that opens this panel sets it
        // first.
        s.ChosenPlayButton = ui.Button("ButtonPlay", panel, ChosenPlay, MenuTexts.Play, UiButtonStyle.Primary, art.Play);
        s.ChosenCancelButton = ui.Button("ButtonCancel", panel, ChosenCancel, LevelSelectTexts.Cancel, UiButtonStyle.Neutral, art.Cross);

        // A clear cover over everything for a second after a cancel, so the returning page is not pressed through.
        var cover = ui.Panel("ChosenLevelCover", canvas, UiLayout.Fill, Color.Clear);
        // The cover belongs to the canvas and not to the dialog, so it can stay up after the
        // dialog has been hidden.
        cover.GameObject.SetActive(false);
        s.ChosenCover = cover.GameObject;
    }

    // The references a scene designer would set.
    private static void Wire(MainMenu m, LevelSelectUi s)
    {
        // Hands the built objects to the menu's own fields. The advanced and pro titles are left
        // out because the menu has no fields set for them here; ClearPages, OpenLevels and the
        // back listener switch those two.
        m.PanelLevels = s.PanelLevels;
        m.BeginnerTitle = s.BeginnerTitle;
        // The menu's field has another name for this mode: its "Impossible" title is the expert
        // one.
        m.ImpossibleTitle = s.ExpertTitle;
        m.txtCarNamesInEnterLevelsPanel = s.CarName;
        // Despite its prefix this is the input field itself and not a label; LoadViaInputField is
        // the action bound to its go button.
        m.txtLevelNumber = s.SceneField;
        // The spread gives the menu a collection of its own holding the same page objects.
        // Switching a page is seen by both sides, but replacing an entry in one is not.
        m.arrayLevelsShuffling = [.. s.Pages];
        m.arrayLevelsShufflingNewLvlsVelk = [.. s.BonusPages];
        m.panelChoosenLevel = s.PanelChosen;
        // The menu is given the clear cover that blocks presses after a cancel.
        m.panelCancelChoosenLevelDummy = s.ChosenCover;
        m.txtChoosenLevelNumber = s.ChosenNumber;
        (m.imgStar1ChoosenLevel, m.imgStar2ChoosenLevel, m.imgStar3ChoosenLevel) = (s.ChosenStars[0], s.ChosenStars[1], s.ChosenStars[2]);
        m.txtChoosenLevelGrade = s.ChosenGrade;
        m.txtChoosenLevelBestTime = s.ChosenTime;
        // Needs a tile for every slot, so BuildLevels must have filled the whole table.
        SetSlotFields(m, s);

        // The component receives both next-level labels, LevelCompleteNo on the modes panel and
        // LevelCompleteLvlPanel on the levels panel, along with the percentage and the bar.
        s.Progress.LevelCompleteNo = s.NextLevel;
        s.Progress.LevelCompletePercent = s.ProgressPercent;
        s.Progress.LevelCompleteBar = s.ProgressBar;
        s.Progress.LevelCompleteLvlPanel = s.ModeNextLevel;
        // Copies the reference as it is now, so the menu's zeroLevel must be set before Build;
        // assigning it later would not reach the bonus pack.
        s.BonusPack.zeroLevel = m.zeroLevel;
    }

    // btnlock<N>, L<N>Star1..3 and txtL<N>Grade by name, as the scene's inspector would set them.
    private static void SetSlotFields(MainMenu m, LevelSelectUi s)
    {
        // GetField without flags finds only public fields, and by exact name. Renaming one of them
        // or making it private still compiles, but then fails here with a null reference when the
        // menu is built.
        var type = typeof(MainMenu);
        for (int slot = 1; slot <= MainMenu.SlotCount; slot++)
        {
            // The empty entry 0 is skipped by starting at slot 1; a gap anywhere else would throw
            // here.
            var tile = s.Tiles[slot]!;
            // Invariant formatting keeps the field name independent of the player's language
            // settings.
            string n = slot.ToString(CultureInfo.InvariantCulture);
            // Slot 1 is never locked, so no lock field is looked up for it. For slot 7 the names
            // are btnlock7, L7Star1 to L7Star3 and txtL7Grade.
            if (slot >= 2) type.GetField("btnlock" + n)!.SetValue(m, tile.Lock);
            for (int i = 0; i < 3; i++) type.GetField($"L{n}Star{i + 1}")!.SetValue(m, tile.Stars[i]);
            type.GetField($"txtL{n}Grade")!.SetValue(m, tile.Grade);
        }
    }

    // The button bindings a scene designer would make.
    private static void Bind(MainMenu m, MenuUi u, LevelSelectUi s)
    {
        // The menu leaves a page shown on an earlier visit; the scene clears them first, so page 0 comes back alone.
        s.BeginnerButton.OnClick.AddListener(() => ClearPages(s, null));
        // Listeners run in the order they were added, so the pages are cleared before the menu
        // shows the one it wants. The other way round, the new page would be hidden again.
        s.BeginnerButton.OnClick.AddListener(m.ButtonBeginnerMode);
        s.ExpertButton.OnClick.AddListener(() => ClearPages(s, null));
        s.ExpertButton.OnClick.AddListener(m.ButtonExpertMode);
        // Advanced and pro set the mode; the scene then opens the levels panel on the mode's pages as they were left.
        s.AdvancedButton.OnClick.AddListener(m.ButtonAdvancedMode);
        // Added after the menu's own listener, so the mode is already set when the panel opens.
        s.AdvancedButton.OnClick.AddListener(() => OpenLevels(m, s, s.AdvancedTitle, bonus: false));
        s.ProButton.OnClick.AddListener(m.ButtonProMode);
        // Pro is the mode that shows the bonus pages; advanced shares the ordinary ones with
        // beginner and expert.
        s.ProButton.OnClick.AddListener(() => OpenLevels(m, s, s.ProTitle, bonus: true));
        s.OpenWorldButton.OnClick.AddListener(m.ButtonOpenWorldMode);
        var bonus = s.BonusPack;
        // Quick play goes through the bonus pack component with level 1, not through the menu's
        // own VelkLevel methods that the tiles use.
        s.BonusPackButton.OnClick.AddListener(() => bonus.VelkLevel1(1));
        s.SceneGoButton.OnClick.AddListener(m.LoadViaInputField);
        u.ModesBackButton.OnClick.AddListener(m.ButtonBackFromEnterModes);

        s.PageLeftButton.OnClick.AddListener(m.ButtonLeftShufflingLevels);
        s.PageRightButton.OnClick.AddListener(m.ButtonRightShufflingLevels);
        // Back needs three listeners: the menu's general step back, its hiding of the bonus pages,
        // and last the two titles the menu holds no reference to.
        s.LevelsBackButton.OnClick.AddListener(m.ButtonModeBackBtn);
        s.LevelsBackButton.OnClick.AddListener(m.ButtonHideNewLevelsVelk);
        s.LevelsBackButton.OnClick.AddListener(() => { s.AdvancedTitle.SetActive(false); s.ProTitle.SetActive(false); });

        // One pass connects each slot's tile: the tile itself starts the level, and its info
        // button opens the chosen-level panel.
        for (int slot = 1; slot <= MainMenu.SlotCount; slot++)
        {
            var tile = s.Tiles[slot]!;
            // A copy made for each turn of the loop. The listener runs long after the loop has
            // ended, and the loop variable itself would by then hold SlotCount + 1 for every tile.
            int chosen = slot;
            if (slot <= 50)
            {
                // Looks up the menu's method by name, Level28 for slot 28. A missing method or one
                // with other parameters throws here, while the menu is built, and not when the
                // tile is pressed.
                var level = (Action)Delegate.CreateDelegate(typeof(Action), m, "Level" + slot.ToString(CultureInfo.InvariantCulture));
                tile.Button.OnClick.AddListener(level);
            }
            else
            {
                // Bonus methods count from 1, so slot 57 becomes 7 and calls VelkLevel7 with the
                // argument 7. The number appears both in the method's name and in its argument.
                int k = slot - 50;
                var velk = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), m, "VelkLevel" + k.ToString(CultureInfo.InvariantCulture));
                tile.Button.OnClick.AddListener(() => velk(k));
            }
            // The slot has to be chosen before the panel is shown, because the panel presents the
            // slot that is current at that moment.
            tile.Info.OnClick.AddListener(() => { m.ChooseSlot(chosen); m.MethodShowChoosenLevelPanel(); });
        }
        // Plays whatever slot the last info button chose, so the listener needs no number of its
        // own.
        s.ChosenPlayButton.OnClick.AddListener(m.PlayChosenSlot);
        s.ChosenCancelButton.OnClick.AddListener(m.ButtonCancelChoosenLevel);
    }

    // Hides every page and shows only the given one of the advanced and pro titles (none for beginner and expert).
    private static void ClearPages(LevelSelectUi s, GameObject? title)
    {
        // Both page sets are cleared, because the mode shown before may have used the other one.
        foreach (var page in s.Pages) page.SetActive(false);
        foreach (var page in s.BonusPages) page.SetActive(false);
        // A null title matches neither object, so both titles are hidden; passing one of them
        // shows that one and hides the other.
        s.AdvancedTitle.SetActive(title == s.AdvancedTitle);
        s.ProTitle.SetActive(title == s.ProTitle);
    }

    private static void OpenLevels(MainMenu m, LevelSelectUi s, GameObject title, bool bonus)
    {
        // Must come before the page is shown below, since it hides every page.
        ClearPages(s, title);
        // ClearPages handles only the advanced and pro titles, so the other two are hidden here to
        // keep the shared title place to one plate.
        s.BeginnerTitle.SetActive(false);
        s.ExpertTitle.SetActive(false);
        // The menu keeps a separate page counter for each set, so each mode pair returns to its
        // own last page. With bonus on and the counter at 1, the page with slots 56 to 60 opens.
        var (shown, counter) = bonus ? (s.BonusPages, m.intCounterLevelsShufflingNewLvlsVelk) : (s.Pages, m.intCounterLevelsShuffling);
        // A counter outside the range leaves the panel without a page instead of throwing.
        if (counter >= 0 && counter < shown.Length) shown[counter].SetActive(true);
        s.PanelLevels.SetActive(true);
        // The modes panel may be missing from the menu; then only the levels panel is switched.
        m.PanelModes?.SetActive(false);
    }
}

/// <summary>One level-select slot's tile: its button, grade row, lock icon and info button.</summary>
public sealed record LevelTile(Button Button, GameObject[] Stars, Text Grade, GameObject Lock, Button Info);

/// <summary>The level select's objects, for the menu's wiring and the tests.</summary>
public sealed class LevelSelectUi
{
    /// <summary>
    /// The null-forgiving starting values only quiet the compiler: these properties are null until
    /// LevelSelectBuilder.Build has run, and only this assembly can set them.
    /// </summary>
    public Button BeginnerButton { get; internal set; } = null!;
    public Button ExpertButton { get; internal set; } = null!;
    public Button AdvancedButton { get; internal set; } = null!;
    public Button ProButton { get; internal set; } = null!;
    public Button OpenWorldButton { get; internal set; } = null!;
    public Button BonusPackButton { get; internal set; } = null!;
    /// <summary>
    /// This component and Progress sit on scene objects of their own and not on a panel, so they
    /// exist apart from the buttons and labels they serve.
    /// </summary>
    public NewLevelsVelkParking BonusPack { get; internal set; } = null!;
    public LevelCounterrr Progress { get; internal set; } = null!;
    public Image ProgressBar { get; internal set; } = null!;
    public Text ProgressPercent { get; internal set; } = null!;
    /// <summary>
    /// The next level as shown on the modes panel; ModeNextLevel is its counterpart on the levels
    /// panel.
    /// </summary>
    public Text NextLevel { get; internal set; } = null!;
    public InputField SceneField { get; internal set; } = null!;
    public Button SceneGoButton { get; internal set; } = null!;

    public GameObject PanelLevels { get; internal set; } = null!;
    /// <summary>
    /// The four titles occupy the same place. The menu gets the beginner and expert ones, and the
    /// builder's listeners switch the advanced and pro ones.
    /// </summary>
    public GameObject BeginnerTitle { get; internal set; } = null!;
    public GameObject ExpertTitle { get; internal set; } = null!;
    public GameObject AdvancedTitle { get; internal set; } = null!;
    public GameObject ProTitle { get; internal set; } = null!;
    public Text CarName { get; internal set; } = null!;
    public Text ModeNextLevel { get; internal set; } = null!;
    /// <summary>
    /// Indexed by the menu's page counter, from 0. Page p holds slots p * 10 + 1 to p * 10 + 10.
    /// </summary>
    public GameObject[] Pages { get; internal set; } = [];
    /// <summary>
    /// Indexed by the menu's separate bonus counter; page 0 holds slots 51 to 55 and page 1 slots
    /// 56 to 60.
    /// </summary>
    public GameObject[] BonusPages { get; internal set; } = [];
    /// <summary>The tiles by slot, 1 to 60 (entry 0 is empty).</summary>
    public LevelTile?[] Tiles { get; } = new LevelTile?[MainMenu.SlotCount + 1];
    public Button PageLeftButton { get; internal set; } = null!;
    public Button PageRightButton { get; internal set; } = null!;
    public Button LevelsBackButton { get; internal set; } = null!;

    public GameObject PanelChosen { get; internal set; } = null!;
    public Text ChosenNumber { get; internal set; } = null!;
    /// <summary>
    /// Three stars from left to right, so index 0 is the menu's first star.
    /// </summary>
    public GameObject[] ChosenStars { get; internal set; } = [];
    public Text ChosenGrade { get; internal set; } = null!;
    public Text ChosenTime { get; internal set; } = null!;
    public Button ChosenPlayButton { get; internal set; } = null!;
    public Button ChosenCancelButton { get; internal set; } = null!;
    /// <summary>
    /// A child of the canvas beside the dialogs, so it is shown and hidden independently of
    /// PanelChosen.
    /// </summary>
    public GameObject ChosenCover { get; internal set; } = null!;
}

/// <summary>The level select's English texts.</summary>
public static class LevelSelectTexts
{
    /// <summary>
    /// Constants are copied into the code that uses them, so another assembly that reads them must
    /// be rebuilt to pick up a changed text.
    /// </summary>
    public const string ChooseMode = "CHOOSE A MODE";
    /// <summary>
    /// The mode names appear twice, on the mode's button and on its title above the levels, so one
    /// change covers both.
    /// </summary>
    public const string Beginner = "BEGINNER";
    public const string Expert = "EXPERT";
    public const string Advanced = "ADVANCED";
    public const string Pro = "PRO";
    public const string OpenWorld = "OPEN WORLD";
    public const string BonusPack = "BONUS PACK";
    public const string Progress = "PROGRESS";
    /// <summary>
    /// Used as the caption on both the modes and the levels panel, whose boxes are 230 and 220
    /// wide.
    /// </summary>
    public const string NextLevel = "NEXT LEVEL";
    public const string SceneNumber = "SCENE";
    public const string Go = "GO";
    /// <summary>
    /// The heading of the chosen-level panel; the slot's number stands in a separate label beneath
    /// it.
    /// </summary>
    public const string ChosenLevel = "LEVEL";
    public const string Cancel = "CANCEL";
}
