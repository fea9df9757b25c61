/*
 * Maps slot numbers to the menu's individually named level-select fields, so that code working on
 * a slot can take its number instead of naming one of sixty fields. StartFlag hands back the flag
 * field itself for reading or writing, while LockIcon and GradeRow hand back the scene objects
 * held for that slot, which may be null. The three lookups share one numbering from 1 to 60, in
 * which 1 to 50 are levels and 51 to 60 are bonus-pack buttons. Below them, the parameterless
 * button handlers pass their own number to LevelButton, and the bonus handlers pass a button
 * number from 1 to 10 together with the caller's levelNo to BonusButton. The lookups keep no state
 * of their own: what they return is whatever the fields hold at the time of the call.
 */
using Hitchyard.Engine;

namespace Hitchyard.Game;

// Slot-numbered access to the level select's per-slot fields, so the operations can loop over slots.
public partial class MainMenu
{
    /// <summary>The chosen-slot flag of slot 1 to 60 (<c>boolStartLevel1</c> to <c>boolStartLevel60</c>).</summary>
    internal ref bool StartFlag(int slot)
    {
        // A switch statement is used here, unlike in the two lookups below, because a C# switch
        // expression cannot yield a reference to a field. Returning by reference makes the call
        // assignable: StartFlag(7) = true writes boolStartLevel7 on this menu. A caller that
        // stores the result in a plain bool gets a copy, and later changes to that copy do not
        // reach the field; a ref local is needed to keep the link. Writing one flag leaves the
        // other 59 as they were, so code that wants a single chosen slot has to clear the rest
        // itself.
        switch (slot)
        {
            // Slots count from 1, so the argument equals the number in the field's name. A loop
            // over the flags therefore runs from 1 up to and including SlotCount; a zero-based
            // loop would throw on its first pass, and one that stops before SlotCount would miss
            // slot 60. Each arm must keep its number and field paired, because a mismatched pair
            // still compiles and would silently read or set another slot's flag.
            case 1: return ref boolStartLevel1;
            case 2: return ref boolStartLevel2;
            case 3: return ref boolStartLevel3;
            case 4: return ref boolStartLevel4;
            case 5: return ref boolStartLevel5;
            case 6: return ref boolStartLevel6;
            case 7: return ref boolStartLevel7;
            case 8: return ref boolStartLevel8;
            case 9: return ref boolStartLevel9;
            case 10: return ref boolStartLevel10;
            case 11: return ref boolStartLevel11;
            case 12: return ref boolStartLevel12;
            case 13: return ref boolStartLevel13;
            case 14: return ref boolStartLevel14;
            case 15: return ref boolStartLevel15;
            case 16: return ref boolStartLevel16;
            case 17: return ref boolStartLevel17;
            case 18: return ref boolStartLevel18;
            case 19: return ref boolStartLevel19;
            case 20: return ref boolStartLevel20;
            case 21: return ref boolStartLevel21;
            case 22: return ref boolStartLevel22;
            case 23: return ref boolStartLevel23;
            case 24: return ref boolStartLevel24;
            case 25: return ref boolStartLevel25;
            case 26: return ref boolStartLevel26;
            case 27: return ref boolStartLevel27;
            case 28: return ref boolStartLevel28;
            case 29: return ref boolStartLevel29;
            case 30: return ref boolStartLevel30;
            case 31: return ref boolStartLevel31;
            case 32: return ref boolStartLevel32;
            case 33: return ref boolStartLevel33;
            case 34: return ref boolStartLevel34;
            case 35: return ref boolStartLevel35;
            case 36: return ref boolStartLevel36;
            case 37: return ref boolStartLevel37;
            case 38: return ref boolStartLevel38;
            case 39: return ref boolStartLevel39;
            case 40: return ref boolStartLevel40;
            case 41: return ref boolStartLevel41;
            case 42: return ref boolStartLevel42;
            case 43: return ref boolStartLevel43;
            case 44: return ref boolStartLevel44;
            case 45: return ref boolStartLevel45;
            case 46: return ref boolStartLevel46;
            case 47: return ref boolStartLevel47;
            case 48: return ref boolStartLevel48;
            case 49: return ref boolStartLevel49;
            case 50: return ref boolStartLevel50;
            // From here the slots belong to the bonus pack, so a slot number is not the same as a
            // bonus button number. VelkLevel1 to VelkLevel10 give BonusButton the numbers 1 to 10,
            // but StartFlag(1) is the flag of level 1, not of the first bonus-pack button. Code
            // that holds a bonus button number has to turn it into a slot from 51 to 60 before
            // calling this method.
            case 51: return ref boolStartLevel51;
            case 52: return ref boolStartLevel52;
            case 53: return ref boolStartLevel53;
            case 54: return ref boolStartLevel54;
            case 55: return ref boolStartLevel55;
            case 56: return ref boolStartLevel56;
            case 57: return ref boolStartLevel57;
            case 58: return ref boolStartLevel58;
            case 59: return ref boolStartLevel59;
            // The last arm has to agree with SlotCount, which is also 60. Adding a slot 61 means
            // declaring its fields and extending this switch, LockIcon and GradeRow along with the
            // constant. If SlotCount alone were raised, a loop over the flags would throw at 61,
            // while the other two lookups would return nulls for it and give no sign that an arm
            // is missing.
            case 60: return ref boolStartLevel60;
            // A reference return needs a real variable to point at, so there is no null or default
            // result to fall back on as in LockIcon and GradeRow. An unknown slot such as 0, 61 or
            // a negative number therefore throws, with the parameter name and the rejected value
            // in the exception. The lookups differ here on purpose of use: LockIcon(61) gives
            // null, the same answer as for slot 1, which has no lock, so a caller cannot use a
            // null icon to tell a bad slot from a lockless one, whereas StartFlag does reject the
            // bad slot.
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "slots run 1 to 60");
        }
    }

    /// <summary>The lock icon of slot 2 to 60; slot 1 has none.</summary>
    internal GameObject? LockIcon(int slot) => slot switch
    {
        2 => btnlock2,
        3 => btnlock3,
        4 => btnlock4,
        5 => btnlock5,
        6 => btnlock6,
        7 => btnlock7,
        8 => btnlock8,
        9 => btnlock9,
        10 => btnlock10,
        11 => btnlock11,
        12 => btnlock12,
        13 => btnlock13,
        14 => btnlock14,
        15 => btnlock15,
        16 => btnlock16,
        17 => btnlock17,
        18 => btnlock18,
        19 => btnlock19,
        20 => btnlock20,
        21 => btnlock21,
        22 => btnlock22,
        23 => btnlock23,
        24 => btnlock24,
        25 => btnlock25,
        26 => btnlock26,
        27 => btnlock27,
        28 => btnlock28,
        29 => btnlock29,
        30 => btnlock30,
        31 => btnlock31,
        32 => btnlock32,
        33 => btnlock33,
        34 => btnlock34,
        35 => btnlock35,
        36 => btnlock36,
        37 => btnlock37,
        38 => btnlock38,
        39 => btnlock39,
        40 => btnlock40,
        41 => btnlock41,
        42 => btnlock42,
        43 => btnlock43,
        44 => btnlock44,
        45 => btnlock45,
        46 => btnlock46,
        47 => btnlock47,
        48 => btnlock48,
        49 => btnlock49,
        50 => btnlock50,
        51 => btnlock51,
        52 => btnlock52,
        53 => btnlock53,
        54 => btnlock54,
        55 => btnlock55,
        56 => btnlock56,
        57 => btnlock57,
        58 => btnlock58,
        59 => btnlock59,
        60 => btnlock60,
        _ => null,
    };

    /// <summary>The grade row of slot 1 to 60: its three stars and its letter.</summary>
    internal (GameObject? Star1, GameObject? Star2, GameObject? Star3, Text? Grade) GradeRow(int slot) => slot switch
    {
        1 => (L1Star1, L1Star2, L1Star3, txtL1Grade),
        2 => (L2Star1, L2Star2, L2Star3, txtL2Grade),
        3 => (L3Star1, L3Star2, L3Star3, txtL3Grade),
        4 => (L4Star1, L4Star2, L4Star3, txtL4Grade),
        5 => (L5Star1, L5Star2, L5Star3, txtL5Grade),
        6 => (L6Star1, L6Star2, L6Star3, txtL6Grade),
        7 => (L7Star1, L7Star2, L7Star3, txtL7Grade),
        8 => (L8Star1, L8Star2, L8Star3, txtL8Grade),
        9 => (L9Star1, L9Star2, L9Star3, txtL9Grade),
        10 => (L10Star1, L10Star2, L10Star3, txtL10Grade),
        11 => (L11Star1, L11Star2, L11Star3, txtL11Grade),
        12 => (L12Star1, L12Star2, L12Star3, txtL12Grade),
        13 => (L13Star1, L13Star2, L13Star3, txtL13Grade),
        14 => (L14Star1, L14Star2, L14Star3, txtL14Grade),
        15 => (L15Star1, L15Star2, L15Star3, txtL15Grade),
        16 => (L16Star1, L16Star2, L16Star3, txtL16Grade),
        17 => (L17Star1, L17Star2, L17Star3, txtL17Grade),
        18 => (L18Star1, L18Star2, L18Star3, txtL18Grade),
        19 => (L19Star1, L19Star2, L19Star3, txtL19Grade),
        20 => (L20Star1, L20Star2, L20Star3, txtL20Grade),
        21 => (L21Star1, L21Star2, L21Star3, txtL21Grade),
        22 => (L22Star1, L22Star2, L22Star3, txtL22Grade),
        23 => (L23Star1, L23Star2, L23Star3, txtL23Grade),
        24 => (L24Star1, L24Star2, L24Star3, txtL24Grade),
        25 => (L25Star1, L25Star2, L25Star3, txtL25Grade),
        26 => (L26Star1, L26Star2, L26Star3, txtL26Grade),
        27 => (L27Star1, L27Star2, L27Star3, txtL27Grade),
        28 => (L28Star1, L28Star2, L28Star3, txtL28Grade),
        29 => (L29Star1, L29Star2, L29Star3, txtL29Grade),
        30 => (L30Star1, L30Star2, L30Star3, txtL30Grade),
        31 => (L31Star1, L31Star2, L31Star3, txtL31Grade),
        32 => (L32Star1, L32Star2, L32Star3, txtL32Grade),
        33 => (L33Star1, L33Star2, L33Star3, txtL33Grade),
        34 => (L34Star1, L34Star2, L34Star3, txtL34Grade),
        35 => (L35Star1, L35Star2, L35Star3, txtL35Grade),
        36 => (L36Star1, L36Star2, L36Star3, txtL36Grade),
        37 => (L37Star1, L37Star2, L37Star3, txtL37Grade),
        38 => (L38Star1, L38Star2, L38Star3, txtL38Grade),
        39 => (L39Star1, L39Star2, L39Star3, txtL39Grade),
        40 => (L40Star1, L40Star2, L40Star3, txtL40Grade),
        41 => (L41Star1, L41Star2, L41Star3, txtL41Grade),
        42 => (L42Star1, L42Star2, L42Star3, txtL42Grade),
        43 => (L43Star1, L43Star2, L43Star3, txtL43Grade),
        44 => (L44Star1, L44Star2, L44Star3, txtL44Grade),
        45 => (L45Star1, L45Star2, L45Star3, txtL45Grade),
        46 => (L46Star1, L46Star2, L46Star3, txtL46Grade),
        47 => (L47Star1, L47Star2, L47Star3, txtL47Grade),
        48 => (L48Star1, L48Star2, L48Star3, txtL48Grade),
        49 => (L49Star1, L49Star2, L49Star3, txtL49Grade),
        50 => (L50Star1, L50Star2, L50Star3, txtL50Grade),
        51 => (L51Star1, L51Star2, L51Star3, txtL51Grade),
        52 => (L52Star1, L52Star2, L52Star3, txtL52Grade),
        53 => (L53Star1, L53Star2, L53Star3, txtL53Grade),
        54 => (L54Star1, L54Star2, L54Star3, txtL54Grade),
        55 => (L55Star1, L55Star2, L55Star3, txtL55Grade),
        56 => (L56Star1, L56Star2, L56Star3, txtL56Grade),
        57 => (L57Star1, L57Star2, L57Star3, txtL57Grade),
        58 => (L58Star1, L58Star2, L58Star3, txtL58Grade),
        59 => (L59Star1, L59Star2, L59Star3, txtL59Grade),
        60 => (L60Star1, L60Star2, L60Star3, txtL60Grade),
        _ => (null, null, null, null),
    };

    /// <summary>Level button 1.</summary>
    public void Level1() => LevelButton(1);
    /// <summary>Level button 2.</summary>
    public void Level2() => LevelButton(2);
    /// <summary>Level button 3.</summary>
    public void Level3() => LevelButton(3);
    /// <summary>Level button 4.</summary>
    public void Level4() => LevelButton(4);
    /// <summary>Level button 5.</summary>
    public void Level5() => LevelButton(5);
    /// <summary>Level button 6.</summary>
    public void Level6() => LevelButton(6);
    /// <summary>Level button 7.</summary>
    public void Level7() => LevelButton(7);
    /// <summary>Level button 8.</summary>
    public void Level8() => LevelButton(8);
    /// <summary>Level button 9.</summary>
    public void Level9() => LevelButton(9);
    /// <summary>Level button 10.</summary>
    public void Level10() => LevelButton(10);
    /// <summary>Level button 11.</summary>
    public void Level11() => LevelButton(11);
    /// <summary>Level button 12.</summary>
    public void Level12() => LevelButton(12);
    /// <summary>Level button 13.</summary>
    public void Level13() => LevelButton(13);
    /// <summary>Level button 14.</summary>
    public void Level14() => LevelButton(14);
    /// <summary>Level button 15.</summary>
    public void Level15() => LevelButton(15);
    /// <summary>Level button 16.</summary>
    public void Level16() => LevelButton(16);
    /// <summary>Level button 17.</summary>
    public void Level17() => LevelButton(17);
    /// <summary>Level button 18.</summary>
    public void Level18() => LevelButton(18);
    /// <summary>Level button 19.</summary>
    public void Level19() => LevelButton(19);
    /// <summary>Level button 20.</summary>
    public void Level20() => LevelButton(20);
    /// <summary>Level button 21.</summary>
    public void Level21() => LevelButton(21);
    /// <summary>Level button 22.</summary>
    public void Level22() => LevelButton(22);
    /// <summary>Level button 23.</summary>
    public void Level23() => LevelButton(23);
    /// <summary>Level button 24.</summary>
    public void Level24() => LevelButton(24);
    /// <summary>Level button 25.</summary>
    public void Level25() => LevelButton(25);
    /// <summary>Level button 26.</summary>
    public void Level26() => LevelButton(26);
    /// <summary>Level button 27.</summary>
    public void Level27() => LevelButton(27);
    /// <summary>Level button 28.</summary>
    public void Level28() => LevelButton(28);
    /// <summary>Level button 29.</summary>
    public void Level29() => LevelButton(29);
    /// <summary>Level button 30.</summary>
    public void Level30() => LevelButton(30);
    /// <summary>Level button 31.</summary>
    public void Level31() => LevelButton(31);
    /// <summary>Level button 32.</summary>
    public void Level32() => LevelButton(32);
    /// <summary>Level button 33.</summary>
    public void Level33() => LevelButton(33);
    /// <summary>Level button 34.</summary>
    public void Level34() => LevelButton(34);
    /// <summary>Level button 35.</summary>
    public void Level35() => LevelButton(35);
    /// <summary>Level button 36.</summary>
    public void Level36() => LevelButton(36);
    /// <summary>Level button 37.</summary>
    public void Level37() => LevelButton(37);
    /// <summary>Level button 38.</summary>
    public void Level38() => LevelButton(38);
    /// <summary>Level button 39.</summary>
    public void Level39() => LevelButton(39);
    /// <summary>Level button 40.</summary>
    public void Level40() => LevelButton(40);
    /// <summary>Level button 41.</summary>
    public void Level41() => LevelButton(41);
    /// <summary>Level button 42.</summary>
    public void Level42() => LevelButton(42);
    /// <summary>Level button 43.</summary>
    public void Level43() => LevelButton(43);
    /// <summary>Level button 44.</summary>
    public void Level44() => LevelButton(44);
    /// <summary>Level button 45.</summary>
    public void Level45() => LevelButton(45);
    /// <summary>Level button 46.</summary>
    public void Level46() => LevelButton(46);
    /// <summary>Level button 47.</summary>
    public void Level47() => LevelButton(47);
    /// <summary>Level button 48.</summary>
    public void Level48() => LevelButton(48);
    /// <summary>Level button 49.</summary>
    public void Level49() => LevelButton(49);
    /// <summary>Level button 50.</summary>
    public void Level50() => LevelButton(50);

    /// <summary>Bonus-pack button 1, behind its gate.</summary>
    public void VelkLevel1(int levelNo) => BonusButton(1, levelNo);
    /// <summary>Bonus-pack button 2, behind its gate.</summary>
    public void VelkLevel2(int levelNo) => BonusButton(2, levelNo);
    /// <summary>Bonus-pack button 3, behind its gate.</summary>
    public void VelkLevel3(int levelNo) => BonusButton(3, levelNo);
    /// <summary>Bonus-pack button 4, behind its gate.</summary>
    public void VelkLevel4(int levelNo) => BonusButton(4, levelNo);
    /// <summary>Bonus-pack button 5, behind its gate.</summary>
    public void VelkLevel5(int levelNo) => BonusButton(5, levelNo);
    /// <summary>Bonus-pack button 6, behind its gate.</summary>
    public void VelkLevel6(int levelNo) => BonusButton(6, levelNo);
    /// <summary>Bonus-pack button 7, behind its gate.</summary>
    public void VelkLevel7(int levelNo) => BonusButton(7, levelNo);
    /// <summary>Bonus-pack button 8, behind its gate.</summary>
    public void VelkLevel8(int levelNo) => BonusButton(8, levelNo);
    /// <summary>Bonus-pack button 9, behind its gate.</summary>
    public void VelkLevel9(int levelNo) => BonusButton(9, levelNo);
    /// <summary>Bonus-pack button 10, behind its gate.</summary>
    public void VelkLevel10(int levelNo) => BonusButton(10, levelNo);
}
