using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The bonus pack's ungated buttons: each records its choice in "VelkLevel1" to "VelkLevel10" and loads
/// scene 51 at once, alone, without the level shell and without touching "LevelLoadDB", the mode or the
/// chosen level. Its first frame resets the ten keys.
/// </summary>
public class NewLevelsVelkParking : Behaviour
{
    /// <summary>The scene every bonus button loads: beginner level 49's content scene.</summary>
    public const int BonusScene = 51;

    /// <summary>The value written into the keys of the buttons not chosen.</summary>
    public int zeroLevel;

    protected override void OnStart() => ButtonHideNewLevelsVelk();

    /// <summary>Resets the ten bonus-pack keys.</summary>
    public void ButtonHideNewLevelsVelk() => MainMenu.WriteBonusKeys(World.Preferences, 0, 0, zeroLevel);

    public void VelkLevel1(int levelNo) => Play(1, levelNo);
    public void VelkLevel2(int levelNo) => Play(2, levelNo);
    public void VelkLevel3(int levelNo) => Play(3, levelNo);
    public void VelkLevel4(int levelNo) => Play(4, levelNo);
    public void VelkLevel5(int levelNo) => Play(5, levelNo);
    public void VelkLevel6(int levelNo) => Play(6, levelNo);
    public void VelkLevel7(int levelNo) => Play(7, levelNo);
    public void VelkLevel8(int levelNo) => Play(8, levelNo);
    public void VelkLevel9(int levelNo) => Play(9, levelNo);
    public void VelkLevel10(int levelNo) => Play(10, levelNo);

    private void Play(int k, int levelNo)
    {
        MainMenu.WriteBonusKeys(World.Preferences, k, levelNo, zeroLevel);
        World.Scenes.LoadScene(BonusScene, LoadSceneMode.Single);
    }
}
