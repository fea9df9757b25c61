using System.Collections;
using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The reward-box sequence, one in the menu and one in each level (on an object of its own: it destroys
/// its object when done). It shows a chest, opens every pending box at one tap (coins or a car card; the
/// fifth card of a car unlocks it) and, in a level, opens the level-complete panel, counts the box coins
/// down and banks the level's total with them. It acts by the active scene: the menu or the level shell.
/// </summary>
public class MysteryBoxManager : Behaviour
{
    /// <summary>Box coins counted down into the level's total per second.</summary>
    public const float CountdownRate = 250f;
    /// <summary>Cars by garage index; car 0 is free from the start and never gets cards.</summary>
    public const int CarCount = CarPrices.CarCount;

    /// <summary>The cars' price texts by garage index: the garage's table, <see cref="CarPrices.Texts"/>.</summary>
    public static IReadOnlyList<string> DefaultCarPrices => CarPrices.Texts;

    /// <summary>The menu's camera and main panel, hidden while the menu shows boxes.</summary>
    public GameObject? menuCamera, mainMenuPanel;
    /// <summary>The menu's cash label.</summary>
    public Text? coinsTextMenu;
    /// <summary>The level camera, hidden while a level shows boxes.</summary>
    public GameObject? gamePlayCamera;
    /// <summary>The level controller; required in levels.</summary>
    public GameControllerParking? gameManagerInstance;
    /// <summary>The level's box-coin label (taken from the controller in a level); it always holds an integer.</summary>
    public Text? coinsTextGamePlay;
    /// <summary>The level's total label (taken from the controller in a level).</summary>
    public Text? totalCoinsTextGamePlay;
    /// <summary>The box camera, panel, background and chest (with the animator bools "shake", "open", "close").</summary>
    public GameObject? mysteryBoxCamera, rewardBoxPanel, rewardBoxBg, woodenChest;
    /// <summary>Carries the coin sprite shown for a coin prize.</summary>
    public GameObject? coinsImage;
    /// <summary>The hint to tap the chest and the object tapped to continue.</summary>
    public GameObject? tapToOpen, tapToContinue;
    /// <summary>Shown when a car is unlocked.</summary>
    public GameObject? newCarUnlockedEffect, carUnlockedTextObject;
    /// <summary>Coins shown by <see cref="ActivateAnimatedCoins"/>.</summary>
    public GameObject?[] movingCoins = [];
    /// <summary>The coin animation shown during the count-down.</summary>
    public GameObject? animatedCoinsFinalSet;
    /// <summary>Each car's card picture (an object with a sprite), by car 1 to 14.</summary>
    public GameObject?[] carCard = [];
    /// <summary>Each car's picture shown when it is unlocked, by car.</summary>
    public GameObject?[] allCarImages = [];
    /// <summary>The cars' price texts, by car 0 to 14; taken from <see cref="CarPrices.Texts"/>, the garage's table.</summary>
    public string[] arrayCarPrices = CarPrices.Copy();
    /// <summary>The number of boxes being opened.</summary>
    public int rewardBoxCounter;
    /// <summary>The car of the last card drawn.</summary>
    public int carUnlockedCounter;
    /// <summary>Played per box opened and when the coins are banked.</summary>
    public AudioClip? crateOpeningSound, coinsAddingSound;
    /// <summary>The whole box display, destroyed when it closes; it must not hold this manager.</summary>
    public GameObject? mysteryBoxAllThings;
    /// <summary>An optional hand hint over the chest.</summary>
    public GameObject? tapToOpenHand;
    /// <summary>Prize slots (objects with a sprite): slot k shows the prize of box k; slot 0 is unused.</summary>
    public GameObject?[] prizes = [];

    private AudioSource? _audio;
    private bool _opened;
    private bool _banking;
    // Cash of this level already in "PocketCash" before the count-down: the level total and the box coins.
    private int _bankedAhead;

    private PreferencesStore Prefs => World.Preferences;
    private int ActiveScene => World.Scenes.ActiveScene?.BuildIndex ?? -1;

    protected override void OnStart()
    {
        _audio = GetComponent<AudioSource>();
        carUnlockedCounter = 1;
        if (ActiveScene == SceneIndex.Shell)
        {
            gameManagerInstance ??= World.FindObjectOfType<GameControllerParking>();
            if (gameManagerInstance != null)
            {
                coinsTextGamePlay = gameManagerInstance.coinsTextTemp;
                totalCoinsTextGamePlay = gameManagerInstance.totalCashText;
            }
        }
        if (tapToOpenHand != null && Prefs.GetInt("MysteryBoxHand") <= 1) tapToOpenHand.SetActive(true);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Starts the sequence for the boxes in "RewardBoxes".</summary>
    public void CheckMysteryBox()
    {
        rewardBoxCounter = Prefs.GetInt(PrefKeys.RewardBoxes);
        _opened = false;
        switch (ActiveScene)
        {
            case SceneIndex.Menu:
                if (rewardBoxCounter <= 0) return;
                mainMenuPanel?.SetActive(false);
                menuCamera?.SetActive(false);
                mysteryBoxCamera?.SetActive(true);
                ShowDisplay(true);
                break;
            case SceneIndex.Shell:
                if (rewardBoxCounter <= 0)
                {
                    StartRoutine(FinalizingCoins(0.2f));
                    return;
                }
                ShowDisplay(true);
                mysteryBoxCamera?.SetActive(true);
                gamePlayCamera?.SetActive(false);
                coinsTextGamePlay?.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>The tap on the chest: opens every pending box at once.</summary>
    public void GetRewardFromBox()
    {
        // One tap opens them all; a second tap must not hand out the prizes again.
        if (_opened) return;
        _opened = true;
        var chest = woodenChest?.GetComponent<Animator>();
        for (int box = 1; box <= rewardBoxCounter; box++)
        {
            if (_audio != null && crateOpeningSound != null) _audio.PlayOneShot(crateOpeningSound, 1f);
            bool card = World.Random.Range(0, 2) == 1;
            if (chest != null)
            {
                chest.SetBool("shake", false);
                chest.SetBool("open", true);
                chest.SetBool("close", false);
            }
            tapToOpen?.SetActive(false);
            if (card) CarCardsManager(box);
            else CoinsManager(box);
        }
        // The prizes are in the store from this frame on; the boxes must not be opened again after a restart.
        if (rewardBoxCounter > 0) Prefs.SetInt(PrefKeys.RewardBoxes, 0);
        Invoke(nameof(TapToContinueActivation), 2f);
    }

    /// <summary>
    /// In the level shell, banks part of this level's cash at once (the level total at completion, a box's
    /// coins at the draw) and returns true; the count-down then shows it without banking it again.
    /// Elsewhere nothing is banked here (false).
    /// </summary>
    public bool BankAhead(int amount)
    {
        if (ActiveScene != SceneIndex.Shell || IsDestroyed) return false;
        CashLedger.Bank(Prefs, amount);
        _bankedAhead = CashLedger.Add(_bankedAhead, amount);
        return true;
    }

    /// <summary>Shows the object tapped to continue.</summary>
    public void TapToContinueActivation() => tapToContinue?.SetActive(true);

    /// <summary>The tap to continue: closes the display; in a level the banking follows.</summary>
    public void RewardBoxesFinished()
    {
        ShowDisplay(false);
        Prefs.SetInt("ShowUnlockCarMsg", 1);
        var picture = At(allCarImages, carUnlockedCounter);
        if (picture != null && picture.ActiveSelf)
        {
            picture.SetActive(false);
            carUnlockedTextObject?.SetActive(false);
        }
        switch (ActiveScene)
        {
            case SceneIndex.Menu:
                mainMenuPanel?.SetActive(true);
                menuCamera?.SetActive(true);
                mysteryBoxCamera?.SetActive(false);
                DestroyObject();
                break;
            case SceneIndex.Shell:
                gamePlayCamera?.SetActive(true);
                mysteryBoxCamera?.SetActive(false);
                StartRoutine(FinalizingCoins(0.2f));
                break;
        }
        Prefs.SetInt(PrefKeys.RewardBoxes, 0);
        if (mysteryBoxAllThings != null) Destroy(mysteryBoxAllThings);
    }

    /// <summary>The coins of one box: banked at once in the menu, added to the box-coin label in a level.</summary>
    public void CoinsManager(int box)
    {
        int coins = World.Random.Range(100, 301);
        switch (ActiveScene)
        {
            case SceneIndex.Menu:
                CashLedger.Bank(Prefs, coins);
                StartRoutine(CountdownCoinsMenu(coins));
                break;
            case SceneIndex.Shell:
                // Banked with the draw, so a kill before the count-down ends loses nothing; the label still counts down.
                BankAhead(coins);
                StartRoutine(CountdownCoinsGamePlay(coins));
                break;
        }
        ShowPrize(box, coinsImage);
    }

    /// <summary>A card of a random car; coins instead when the car is owned; its fifth card unlocks it.</summary>
    public void CarCardsManager(int box)
    {
        int car = World.Random.Range(1, CarCount);
        string? ownership = OwnershipKey(car);
        if (ownership == null || Prefs.GetInt(ownership) == 1)
        {
            CoinsManager(box);
            return;
        }
        string counterKey = "Counter" + Number(car);
        int cards = Prefs.GetInt(counterKey);
        carUnlockedCounter = car;
        if (cards > 4) return;

        Prefs.SetInt(PrefKeys.CarCardsCounter + Number(car) + Number(cards), 1);
        if (cards < 4)
        {
            ShowPrize(box, At(carCard, car));
        }
        else
        {
            Prefs.SetInt(ownership, 1);
            StartRoutine(CarUnlocked(car));
        }
        Prefs.SetInt(counterKey, cards + 1);
    }

    /// <summary>
    /// Banking in a level: after the delay opens the level-complete panel, counts the box coins down at
    /// <see cref="CountdownRate"/> a second and adds the level's total and the box coins to PrefKeys.PocketCash.
    /// </summary>
    public IEnumerator FinalizingCoins(float delay)
    {
        if (_banking) yield break;
        _banking = true;
        yield return new WaitForSeconds(delay);

        animatedCoinsFinalSet?.SetActive(true);
        if (_audio != null && coinsAddingSound != null) _audio.PlayOneShot(coinsAddingSound, 1f);
        gameManagerInstance?.MethodLevelCompletePanelTrue();

        int collected = ReadNumber(coinsTextGamePlay);
        int total = CashLedger.Add(ReadNumber(totalCoinsTextGamePlay), collected);

        // The fraction is carried over, so the count-down ends at any frame rate.
        float owed = 0f;
        while (collected > 0)
        {
            yield return null;
            owed += World.Time.DeltaTime * CountdownRate;
            int step = (int)owed;
            if (step == 0) continue;
            owed -= step;
            collected -= step;
            if (collected > 0 && coinsTextGamePlay != null) coinsTextGamePlay.SetNumber(collected); // no string a frame
        }

        animatedCoinsFinalSet?.SetActive(false);
        _audio?.Stop();
        if (coinsTextGamePlay != null) coinsTextGamePlay.Content = "0";
        if (totalCoinsTextGamePlay != null) totalCoinsTextGamePlay.Content = Number(total);
        // What was banked ahead is not paid twice; the rest (cash handed in only through the labels) is paid now.
        int unpaid = total - _bankedAhead;
        if (unpaid > 0) CashLedger.Bank(Prefs, unpaid);
        _bankedAhead = 0;

        yield return new WaitForSeconds(0.5f);
        DestroyObject();
    }

    /// <summary>Adds one box's coins to the menu's cash label on the next frame.</summary>
    public IEnumerator CountdownCoinsMenu(int coins)
    {
        yield return null;
        AddToLabel(coinsTextMenu, coins);
    }

    /// <summary>Adds one box's coins to the level's box-coin label on the next frame.</summary>
    public IEnumerator CountdownCoinsGamePlay(int coins)
    {
        yield return null;
        AddToLabel(coinsTextGamePlay, coins);
    }

    /// <summary>Shows the car-unlocked text, effect and the car's picture a second later.</summary>
    public IEnumerator CarUnlocked(int car)
    {
        yield return new WaitForSeconds(1f);
        carUnlockedTextObject?.SetActive(true);
        newCarUnlockedEffect?.SetActive(true);
        At(allCarImages, car)?.SetActive(true);
    }

    /// <summary>Destroys the manager's own object.</summary>
    public void DestroyObject() => Destroy(GameObject);

    /// <summary>Shows every coin of <see cref="movingCoins"/>.</summary>
    public void ActivateAnimatedCoins()
    {
        foreach (var coin in movingCoins) coin?.SetActive(true);
    }

    // A car without a price text cannot be owned, so its cards turn into coins.
    private string? OwnershipKey(int car)
    {
        if (car < arrayCarPrices.Length && !string.IsNullOrEmpty(arrayCarPrices[car])) return CarPrices.OwnershipKeyPrefix + arrayCarPrices[car];
        World.Log.Error($"Car {car} has no price text; its card is given as coins.");
        return null;
    }

    private void ShowDisplay(bool shown)
    {
        rewardBoxPanel?.SetActive(shown);
        rewardBoxBg?.SetActive(shown);
        woodenChest?.SetActive(shown);
    }

    private void ShowPrize(int box, GameObject? picture)
    {
        var slot = At(prizes, box);
        if (slot == null) return;
        slot.SetActive(true);
        var image = slot.GetComponent<Image>();
        if (image != null) image.Sprite = picture?.GetComponent<Image>()?.Sprite;
    }

    private void AddToLabel(Text? label, int amount)
    {
        if (label != null) label.Content = Number(CashLedger.Add(ReadNumber(label), amount));
    }

    private int ReadNumber(Text? label)
    {
        if (label == null) return 0;
        if (int.TryParse(label.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        World.Log.Error($"'{label.Name}' holds no whole number ('{label.Content}'); read as 0.");
        return 0;
    }

    private static GameObject? At(GameObject?[] items, int index) =>
        index >= 0 && index < items.Length ? items[index] : null;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
