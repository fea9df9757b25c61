using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class MainMenu
{
    /// <summary>
    /// The stat bars by car index: engine, brake, control, gas (fill amounts 0 to 1). Each car has its own
    /// character, and the four together grow with the car's price.
    /// </summary>
    public static readonly IReadOnlyList<(float Engine, float Brake, float Control, float Gas)> CarStats =
    [
        (0.2f, 0.45f, 0.4f, 0.35f), (0.3f, 0.5f, 0.3f, 0.4f), (0.45f, 0.35f, 0.55f, 0.4f), (0.4f, 0.55f, 0.5f, 0.4f),
        (0.5f, 0.35f, 0.6f, 0.5f), (0.6f, 0.5f, 0.45f, 0.45f), (0.55f, 0.55f, 0.5f, 0.5f), (0.5f, 0.7f, 0.4f, 0.55f),
        (0.55f, 0.45f, 0.55f, 0.7f), (0.6f, 0.5f, 0.6f, 0.65f), (0.5f, 0.6f, 0.7f, 0.7f), (0.65f, 0.6f, 0.55f, 0.75f),
        (0.7f, 0.65f, 0.6f, 0.75f), (0.8f, 0.75f, 0.65f, 0.7f), (0.9f, 0.85f, 0.75f, 0.9f),
    ];

    /// <summary>Shows the current car, its name, price, buttons, card panel, cards and stat bars.</summary>
    public void CarDecisionFunc()
    {
        carCardsScript?.CarCardsManagers(carValue);
        ShowCarModel(carValue);
        if (txtCarNames != null)
        {
            FillCarLabels();
            switch (Ownership(carValue))
            {
                case 1:
                    OwnedLook();
                    ShowCardPanel(-1);
                    break;
                case 0:
                    LockedLook();
                    ShowCardPanel(carValue);
                    break;
            }
        }
        CarBars();
    }

    /// <summary>Sets the four stat bars of the current car.</summary>
    public void CarBars()
    {
        if ((uint)carValue >= (uint)CarStats.Count) return;
        var stats = CarStats[carValue];
        if (EngineImg != null) EngineImg.FillAmount = stats.Engine;
        if (BrakeImg != null) BrakeImg.FillAmount = stats.Brake;
        if (ControlImg != null) ControlImg.FillAmount = stats.Control;
        if (GasImg != null) GasImg.FillAmount = stats.Gas;
    }

    /// <summary>The next car, stopping at the last.</summary>
    public void RightGarage()
    {
        BtnSound();
        carValue = Math.Min(carValue + 1, CarCount - 1);
        CarDecisionFunc();
    }

    /// <summary>The previous car, stopping at the first.</summary>
    public void LeftGarage()
    {
        carValue = Math.Max(carValue - 1, 0);
        CarDecisionFunc();
        BtnSound();
    }

    /// <summary>Buys the current car when it is locked and the cash covers its price; else shows the notice.</summary>
    public void BuyThisCar()
    {
        CurrentCash = Prefs.GetInt(PrefKeys.PocketCash);
        string? price = PriceText(carValue);
        if (price == null || !int.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out CurrentCarPrice))
        {
            World.Log.Warning($"Garage: car {carValue} has no price that can be paid (\"{price}\"); nothing was bought.");
            BtnSound();
            return;
        }

        if (Ownership(carValue) == 0)
        {
            if (CurrentCash < CurrentCarPrice)
            {
                NotEnoughCashPanel?.SetActive(true);
            }
            else
            {
                RemaningCash = CurrentCash - CurrentCarPrice;
                Prefs.SetInt(PrefKeys.PocketCash, RemaningCash);
                Prefs.SetInt(MenuKeys.Ownership(price), 1);
                CarUnlocking();
                ShowCash();
            }
        }
        BtnSound();
    }

    /// <summary>The owned look after a purchase, with the car's card panel hidden.</summary>
    public void CarUnlocking()
    {
        OwnedLook();
        HideCardPanel(carValue);
    }

    /// <summary>Selects the current car for the levels and leaves the garage.</summary>
    public void ButtonSelectCar()
    {
        Prefs.SetInt(PrefKeys.WhichCar, carValue);
        panelGarage?.SetActive(false);
        panelSetting?.SetActive(false);
        if (MenuCounter == 1)
        {
            PanelMain?.SetActive(false);
            PanelModes?.SetActive(true);
        }
        else
        {
            PanelMain?.SetActive(true);
        }
        BtnSound();
    }

    /// <summary>Adds 500 cash.</summary>
    public void GiveFreeCash()
    {
        CashLedger.Bank(Prefs, 500);
        ShowCash();
    }

    /// <summary>The menu's reward-video hook; the video button talks to the ads manager itself.</summary>
    public void RewardAdCaller() { }

    // The garage at menu start: the selected car, the first car always owned, its buttons and labels.
    private void GarageAtStart()
    {
        carValue = StoredCar();
        ShowCarModel(carValue);
        CarDecisionFunc();
        Prefs.SetInt(MenuKeys.Ownership("0"), 1);
        switch (Ownership(carValue))
        {
            case 1: OwnedLook(); break;
            case 0: LockedLook(); break;
        }
        if (txtCarNames != null) FillCarLabels();
    }

    private void FillCarLabels()
    {
        if (txtCarNames != null) txtCarNames.Content = (uint)carValue < (uint)arrayCarNames.Length ? arrayCarNames[carValue] : "";
        if (txtCarPrices != null) txtCarPrices.Content = PriceText(carValue) ?? "";
    }

    // "WhichCar", or the free car when the store holds no car index.
    private int StoredCar()
    {
        int car = Prefs.GetInt(PrefKeys.WhichCar);
        if (car is >= 0 and < CarCount) return car;
        World.Log.Warning($"Garage: the selected car {car} is not one of the {CarCount} cars; showing the first car.");
        return 0;
    }

    private void ShowCarModel(int car)
    {
        for (int i = 0; i < Cars.Length; i++) Cars[i]?.SetActive(i == car);
    }

    private string? PriceText(int car) => (uint)car < (uint)arrayCarPrices.Length ? arrayCarPrices[car] : null;

    // The value of the car's ownership key: 1 owned, 0 locked, anything else neither.
    private int Ownership(int car) => PriceText(car) is { } price ? Prefs.GetInt(MenuKeys.Ownership(price)) : -1;

    private void OwnedLook() => SetLook(owned: true);

    private void LockedLook() => SetLook(owned: false);

    private void SetLook(bool owned)
    {
        BtnSelect?.SetActive(owned);
        btnModify?.SetActive(owned);
        btnFlag?.SetActive(owned);
        btnBuyThisCar?.SetActive(!owned);
        BtnLock?.SetActive(!owned);
        CarPriceTXT?.SetActive(!owned);
    }

    // Shows the card panel of one car and hides the others; -1 hides them all.
    private void ShowCardPanel(int shown)
    {
        var panels = carCardsScript?.carCards ?? [];
        for (int i = 0; i < panels.Length; i++) panels[i]?.SetActive(i == shown);
    }

    private void HideCardPanel(int car)
    {
        var panels = carCardsScript?.carCards ?? [];
        if ((uint)car < (uint)panels.Length) panels[car]?.SetActive(false);
    }
}
