/*
 * Checks what a finished level leaves behind: the cash labels drawn by CoinsManager, and the
 * grade, stars and stored keys produced by MethodLevelUnlocks. Open loads a level scene without a
 * car, sets the rewind count and time text on the controller, and returns a Fixture that owns the
 * host. The tests then call the controller directly and read its labels, star sprites and
 * preferences straight afterwards, with no frames stepped in between. Mode, scene number and
 * rewinds are the inputs that decide the outcome, so most tests are tables over those three.
 */
using System.Globalization;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class LevelResultTests
{
    /// <summary>
    /// AsBuilt is what a star shows while no grade has been applied, which lets a test tell an
    /// untouched star from one set to Unlit.
    /// </summary>
    private static readonly Sprite Lit = LevelRig.StarLit;
    private static readonly Sprite Unlit = LevelRig.StarUnlit;
    private static readonly Sprite AsBuilt = LevelRig.StarAsBuilt;

    /// <summary>A level scene with the controller, the level-complete panel's labels and the three stars.</summary>
    private sealed class Fixture : IDisposable
    {
        public required TestHost Host;
        public required GameControllerParking Gc;
        public PreferencesStore Prefs => Host.Preferences;
        /// <summary>
        /// Built anew at each access, so it reflects the sprites at that moment. A missing star
        /// gives null instead of throwing.
        /// </summary>
        public Sprite?[] Stars => [Star(Gc.ImgStar1), Star(Gc.ImgStar2), Star(Gc.ImgStar3)];
        public void Dispose() => Host.Dispose();

        private static Sprite? Star(GameObject? star) => star?.GetComponent<Image>()?.Sprite;

        /// <summary>The keys one call writes, with their values as text.</summary>
        public Dictionary<string, string> KeysWrittenBy(Action action)
        {
            // A set, because a key written twice should be listed once. The values are read after
            // the action has ended, so they are the final ones.
            var keys = new HashSet<string>();
            void Note(string key) => keys.Add(key);
            Prefs.KeyWritten += Note;
            try { action(); }
            finally { Prefs.KeyWritten -= Note; }
            // The store has separate int and string getters, so the key's name picks the one to
            // use: "Level7Cleared" is read as an int, "Level7Reward" as a string. A new int key
            // with another name needs adding to this condition.
            return keys.ToDictionary(k => k, k => k.EndsWith("Cleared", StringComparison.Ordinal) || k.StartsWith("Achive", StringComparison.Ordinal)
                ? Prefs.GetInt(k).ToString(CultureInfo.InvariantCulture)
                : Prefs.GetString(k));
        }
    }

    /// <summary>The rig's level scene loaded alone (no car), with the level-complete panel's labels and stars.</summary>
    private static Fixture Open(int scene, int mode, int rewinds = 0, bool stars = true)
    {
        var rig = LevelRig.Open(new()
        {
            Scene = scene,
            Mode = mode,
            Car = false,
            Place = LevelRigPlace.Alone,
            Level = (_, r) =>
            {
                // Removing the first star alone is enough for the missing-star case; the second
                // and third stay, so a test can check that they were left untouched.
                if (!stars) r.Gc.ImgStar1 = null;
            },
        });
        var gc = rig.Gc;
        gc.intTotalNoOfHits = rewinds;
        // Beginner mode records "-:-"; expert mode leaves the time text empty.
        if (mode == 0) gc.stringTimeSpend = "-:-";
        return new Fixture { Host = rig.Host, Gc = gc };
    }

    /// <summary>
    /// Throws on a missing label or non-numeric text, so a label that was not filled fails the test
    /// rather than counting as zero.
    /// </summary>
    private static int Read(Text? label) => int.Parse(label!.Content, CultureInfo.InvariantCulture);

    /// <summary>
    /// The penalty column holds either the exact text ("0" or "-0", both meaning no penalty) or a
    /// bare "-", which asks just for a leading minus before a drawn amount.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 160, "0", 500, 800)]
    [InlineData(0, 2, 50, 80, "-", 500, 800)]
    [InlineData(1, 0, 100, 160, "-0", 1000, 1500)]
    [InlineData(1, 1, 50, 80, "-", 1000, 1500)]
    [InlineData(3, 0, 100, 160, "-0", 1000, 1500)]
    public void Level_cash_is_drawn_over_the_whole_inclusive_ranges_and_adds_up(
        int mode, int rewinds, int bonusMin, int bonusMax, string penaltyForm, int cashMin, int cashMax)
    {
        using var f = Open(9, mode, rewinds);
        f.Prefs.SetInt("PocketCash", 777);
        var bonuses = new HashSet<int>();
        var penalties = new HashSet<int>();
        var cashes = new HashSet<int>();
        // The checks after the loop demand both ends of each range, so the number of draws must be
        // large enough to hit them; fewer rounds would make the test fail by chance.
        for (int i = 0; i < 3000; i++)
        {
            f.Gc.CoinsManager();
            int bonus = Read(f.Gc.bonusText), cash = Read(f.Gc.cashText);
            string penaltyText = f.Gc.penalityText!.Content;
            // The label carries the minus sign, so the amount is negated back: "-25" gives 25, and
            // "-0" gives 0. With bonus 60 and cash 600, a penalty of 25 must then show a total of
            // 635.
            int penalty = penaltyText == "0" ? 0 : -int.Parse(penaltyText, CultureInfo.InvariantCulture);
            if (penaltyForm == "-") Assert.StartsWith("-", penaltyText);
            else Assert.Equal(penaltyForm, penaltyText);
            Assert.Equal(bonus + cash - penalty, Read(f.Gc.totalCashText));
            Assert.Equal("777", f.Gc.allCoinsText!.Content);
            bonuses.Add(bonus);
            penalties.Add(penalty);
            cashes.Add(cash);
        }
        Assert.Equal((bonusMin, bonusMax), (bonuses.Min(), bonuses.Max()));
        // Without rewinds the bonus runs from 100 to 160 in even numbers, which is the 50 to 80
        // range of a run with rewinds, doubled.
        if (rewinds == 0) Assert.All(bonuses, b => Assert.True(b % 2 == 0));
        Assert.Equal(rewinds == 0 ? (0, 0) : (20, 40), (penalties.Min(), penalties.Max()));
        Assert.Equal((cashMin, cashMax), (cashes.Min(), cashes.Max()));
    }

    /// <summary>
    /// Two and five rewinds give the same result, so C is the lowest grade however many rewinds
    /// were used.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, "A", 3)]
    [InlineData(1, 1000, "B", 2)]
    [InlineData(2, 500, "C", 1)]
    [InlineData(5, 500, "C", 1)]
    public void The_grade_follows_the_rewinds_used(int rewinds, int gradeCash, string letter, int litStars)
    {
        using var f = Open(9, mode: 0, rewinds);
        f.Gc.MethodLevelUnlocks();
        Assert.Equal(gradeCash, f.Gc.CurrentCash);
        Assert.Equal(letter, f.Gc.txtGrade!.Content);
        // Stars light from the first onwards: grade B expects lit, lit, unlit.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < litStars ? Lit : Unlit), f.Stars);
        Assert.Equal(letter, f.Prefs.GetString("Level7Reward"));
    }

    /// <summary>
    /// In modes 0 and 1 the level number is the scene number minus 2 (9 gives 7, 47 gives 45). From
    /// scene 54 to 93 it is the scene number minus 53 (65 gives 12), and no time key is written.
    /// Rows with no keys expect that nothing at all is stored.
    /// </summary>
    public static TheoryData<int, int, int, string> ResultCases => new()
    {
        // mode, scene, rewinds, the keys written as "key=value" joined by ";"
        { 0, 9, 0, "Level7Cleared=1;Level7Reward=A;Level7Time=-:-" },
        { 0, 52, 1, "Level50Cleared=1;Level50Reward=B;Level50Time=-:-" },
        { 1, 3, 2, "ExpertLevel1Cleared=1;ExpertLevel1Reward=C;ExpertLevel1Time=" },
        { 1, 47, 1, "ExpertLevel45Cleared=1;ExpertLevel45Reward=B;ExpertLevel45Time=" },
        // Expert levels 1 to 40 have scenes of their own: cleared and "A", whatever the mode and rewinds.
        { 1, 54, 0, "ExpertLevel1Cleared=1;ExpertLevel1Reward=A" },
        { 1, 65, 3, "ExpertLevel12Cleared=1;ExpertLevel12Reward=A" },
        { 0, 73, 1, "ExpertLevel20Cleared=1;ExpertLevel20Reward=A" },
        { 3, 93, 2, "ExpertLevel40Cleared=1;ExpertLevel40Reward=A" },
        { 2, 9, 0, "" },
        { 3, 53, 0, "" },
        { 0, 53, 0, "" },
    };

    [Theory]
    [MemberData(nameof(ResultCases))]
    public void The_result_keys_depend_on_mode_and_scene(int mode, int scene, int rewinds, string expected)
    {
        using var f = Open(scene, mode, rewinds);
        var written = f.KeysWrittenBy(f.Gc.MethodLevelUnlocks);
        // Sorting by key makes the comparison independent of write order. An unexpected extra key,
        // such as an achievement, would also fail the row.
        Assert.Equal(expected, string.Join(";", written.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => k.Key + "=" + k.Value)));
    }

    /// <summary>
    /// The first row uses one of the expert scenes whose stored reward is "A" in the table above,
    /// yet the grade on display and its cash still follow the single rewind: B and 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 65, 1, 1000, "B")]
    [InlineData(2, 9, 0, 0, "?")]
    [InlineData(3, 60, 0, 0, "?")]
    public void Grade_cash_and_display_follow_the_run_in_beginner_and_expert_only(int mode, int scene, int rewinds, int gradeCash, string letter)
    {
        using var f = Open(scene, mode, rewinds);
        f.Gc.MethodLevelUnlocks();
        Assert.Equal(gradeCash, f.Gc.CurrentCash);
        Assert.Equal(letter, f.Gc.txtGrade!.Content);
        if (letter == "?") Assert.Equal([AsBuilt, AsBuilt, AsBuilt], f.Stars);
    }

    [Fact]
    public void A_later_run_overwrites_grade_and_time_of_an_earlier_one()
    {
        using var f = Open(9, mode: 0);
        f.Gc.MethodLevelUnlocks();
        f.Gc.intTotalNoOfHits = 3;
        f.Gc.stringTimeSpend = "01:02:03";
        f.Gc.MethodLevelUnlocks();
        // The worse C replaces the earlier A: the latest run is stored, not the best one.
        Assert.Equal(("C", "01:02:03", 1), (f.Prefs.GetString("Level7Reward"), f.Prefs.GetString("Level7Time"), f.Prefs.GetInt("Level7Cleared")));
    }

    /// <summary>
    /// An unset 0 becomes 1, while 1 and 2 stay as they are, so a later value is not pulled back.
    /// The last four rows pair a key with the wrong mode, or with scenes 73 and 93, which store
    /// expert levels 20 and 40 but raise nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 12, "Achive1DB", 0, 1)]
    [InlineData(0, 12, "Achive1DB", 2, 2)]
    [InlineData(0, 42, "Achive2DB", 0, 1)]
    [InlineData(0, 42, "Achive2DB", 2, 2)]
    [InlineData(1, 22, "Achive3DB", 0, 1)]
    [InlineData(1, 22, "Achive3DB", 2, 2)]
    [InlineData(1, 42, "Achive4DB", 0, 1)]
    [InlineData(1, 42, "Achive4DB", 2, 2)]
    [InlineData(1, 42, "Achive4DB", 1, 1)]
    [InlineData(0, 22, "Achive3DB", 0, 0)]
    [InlineData(1, 12, "Achive1DB", 0, 0)]
    [InlineData(1, 73, "Achive3DB", 0, 0)]
    [InlineData(1, 93, "Achive4DB", 0, 0)]
    public void Milestones_raise_their_achievement_only_from_unset(int mode, int scene, string key, int before, int after)
    {
        using var f = Open(scene, mode);
        f.Prefs.SetInt(key, before);
        f.Gc.MethodLevelUnlocks();
        Assert.Equal(after, f.Prefs.GetInt(key));
    }

    [Fact]
    public void Without_the_first_star_the_result_and_grade_cash_are_kept_but_no_grade_is_shown()
    {
        using var f = Open(9, mode: 0, rewinds: 1, stars: false);
        f.Gc.MethodLevelUnlocks();
        Assert.Equal((1, "B", 1000), (f.Prefs.GetInt("Level7Cleared"), f.Prefs.GetString("Level7Reward"), f.Gc.CurrentCash));
        Assert.Equal("?", f.Gc.txtGrade!.Content);
        // The second star exists but keeps its first sprite, so a missing first star skips the
        // whole grade display and not just its own part.
        Assert.Equal(AsBuilt, f.Gc.ImgStar2!.GetComponent<Image>()!.Sprite);
    }
}
