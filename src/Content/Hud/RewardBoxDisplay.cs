using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Hud;

/// <summary>The 2D objects of a reward-box display that <see cref="RewardBoxDisplayBuilder"/> builds.</summary>
public sealed class RewardBoxDisplay
{
    /// <summary>Everything of the display, destroyed when it closes.</summary>
    public GameObject Root { get; internal set; } = null!;
    public GameObject RewardBoxBackground { get; internal set; } = null!;
    public GameObject RewardBoxPanel { get; internal set; } = null!;
    /// <summary>The tap area over the chest.</summary>
    public Button OpenChestButton { get; internal set; } = null!;
    public GameObject TapToOpen { get; internal set; } = null!;
    public Image TapToOpenHand { get; internal set; } = null!;
    public Button TapToContinueButton { get; internal set; } = null!;
    /// <summary>Prize slots; slot k shows the prize of box k, slot 0 is not used.</summary>
    public IReadOnlyList<Image> Prizes { get; internal set; } = null!;
    /// <summary>Holds the coin picture a coin prize shows.</summary>
    public Image CoinsImage { get; internal set; } = null!;
    /// <summary>Hold the card picture of each car, by car index.</summary>
    public IReadOnlyList<Image> CarCards { get; internal set; } = null!;
    /// <summary>The picture shown when a car is unlocked, by car index.</summary>
    public IReadOnlyList<Image> CarImages { get; internal set; } = null!;
    public GameObject CarUnlockedText { get; internal set; } = null!;
    public GameObject NewCarUnlockedEffect { get; internal set; } = null!;
    public IReadOnlyList<GameObject> MovingCoins { get; internal set; } = null!;

    /// <summary>Points a manager at this display and binds the chest and the tap to continue to it.</summary>
    public void WireTo(MysteryBoxManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        m.rewardBoxPanel = RewardBoxPanel;
        m.rewardBoxBg = RewardBoxBackground;
        m.coinsImage = CoinsImage.GameObject;
        m.tapToOpen = TapToOpen;
        m.tapToContinue = TapToContinueButton.GameObject;
        m.tapToOpenHand = TapToOpenHand.GameObject;
        m.newCarUnlockedEffect = NewCarUnlockedEffect;
        m.carUnlockedTextObject = CarUnlockedText;
        m.movingCoins = [.. MovingCoins];
        m.carCard = [.. CarCards.Select(i => i.GameObject)];
        m.allCarImages = [.. CarImages.Select(i => i.GameObject)];
        m.prizes = [.. Prizes.Select(i => i.GameObject)];
        m.arrayCarPrices = CarPrices.Copy(); // the garage's table: a fifth card unlocks the same car there
        m.mysteryBoxAllThings = Root;
        OpenChestButton.OnClick.AddListener(m.GetRewardFromBox);
        TapToContinueButton.OnClick.AddListener(m.RewardBoxesFinished);
    }
}
