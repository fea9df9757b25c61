using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The garage's car cards: one card panel per car, shown under a locked car, and five card images for each
/// of cars 1 to 14 (car 0 is free and has none). A collected card shows its car's collected-card picture.
/// </summary>
public class CarCardsManager : Behaviour
{
    /// <summary>The cards of one car.</summary>
    public const int CardsPerCar = 5;

    /// <summary>One card panel per car index 0 to 14.</summary>
    public GameObject?[] carCards = [];
    /// <summary>The five card images of car index 1 (<c>car2Cards</c>) to 14 (<c>car15Cards</c>).</summary>
    public GameObject?[] car2Cards = [], car3Cards = [], car4Cards = [], car5Cards = [], car6Cards = [], car7Cards = [], car8Cards = [], car9Cards = [], car10Cards = [], car11Cards = [], car12Cards = [], car13Cards = [], car14Cards = [], car15Cards = [];
    /// <summary>The collected-card picture of car index 1 (<c>car2UnlockingCard</c>) to 14.</summary>
    public Sprite? car2UnlockingCard, car3UnlockingCard, car4UnlockingCard, car5UnlockingCard, car6UnlockingCard, car7UnlockingCard, car8UnlockingCard, car9UnlockingCard, car10UnlockingCard, car11UnlockingCard, car12UnlockingCard, car13UnlockingCard, car14UnlockingCard, car15UnlockingCard;

    /// <summary>Gives each collected card of car <paramref name="carValue"/> (1 to 14) the car's collected-card picture.</summary>
    public void CarCardsManagers(int carValue)
    {
        if (carValue is < 1 or > 14) return;
        var cards = CardsOf(carValue);
        var sprite = UnlockingCardOf(carValue);
        for (int k = 0; k < CardsPerCar; k++)
        {
            if (World.Preferences.GetInt(MenuKeys.CarCard(carValue, k)) != 1) continue;
            var image = k < cards.Length ? cards[k]?.GetComponent<Image>() : null;
            if (image != null) image.Sprite = sprite;
        }
    }

    /// <summary>The card images of a car index (1 to 14).</summary>
    public GameObject?[] CardsOf(int car) => car switch
    {
        1 => car2Cards,
        2 => car3Cards,
        3 => car4Cards,
        4 => car5Cards,
        5 => car6Cards,
        6 => car7Cards,
        7 => car8Cards,
        8 => car9Cards,
        9 => car10Cards,
        10 => car11Cards,
        11 => car12Cards,
        12 => car13Cards,
        13 => car14Cards,
        14 => car15Cards,
        _ => [],
    };

    /// <summary>The collected-card picture of a car index (1 to 14).</summary>
    public Sprite? UnlockingCardOf(int car) => car switch
    {
        1 => car2UnlockingCard,
        2 => car3UnlockingCard,
        3 => car4UnlockingCard,
        4 => car5UnlockingCard,
        5 => car6UnlockingCard,
        6 => car7UnlockingCard,
        7 => car8UnlockingCard,
        8 => car9UnlockingCard,
        9 => car10UnlockingCard,
        10 => car11UnlockingCard,
        11 => car12UnlockingCard,
        12 => car13UnlockingCard,
        13 => car14UnlockingCard,
        14 => car15UnlockingCard,
        _ => null,
    };

    /// <summary>Sets the card images and collected-card picture of a car index (1 to 14), as the scene does.</summary>
    public void SetCards(int car, GameObject?[] cards, Sprite? unlockingCard)
    {
        switch (car)
        {
            case 1: car2Cards = cards; car2UnlockingCard = unlockingCard; break;
            case 2: car3Cards = cards; car3UnlockingCard = unlockingCard; break;
            case 3: car4Cards = cards; car4UnlockingCard = unlockingCard; break;
            case 4: car5Cards = cards; car5UnlockingCard = unlockingCard; break;
            case 5: car6Cards = cards; car6UnlockingCard = unlockingCard; break;
            case 6: car7Cards = cards; car7UnlockingCard = unlockingCard; break;
            case 7: car8Cards = cards; car8UnlockingCard = unlockingCard; break;
            case 8: car9Cards = cards; car9UnlockingCard = unlockingCard; break;
            case 9: car10Cards = cards; car10UnlockingCard = unlockingCard; break;
            case 10: car11Cards = cards; car11UnlockingCard = unlockingCard; break;
            case 11: car12Cards = cards; car12UnlockingCard = unlockingCard; break;
            case 12: car13Cards = cards; car13UnlockingCard = unlockingCard; break;
            case 13: car14Cards = cards; car14UnlockingCard = unlockingCard; break;
            case 14: car15Cards = cards; car15UnlockingCard = unlockingCard; break;
            default: throw new ArgumentOutOfRangeException(nameof(car), car, "Only cars 1 to 14 have cards.");
        }
    }
}
